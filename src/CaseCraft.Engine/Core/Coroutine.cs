namespace CaseCraft.Engine.Core;

/// <summary>A running timed routine, owned by a behaviour; stops with it.</summary>
public sealed class Coroutine
{
    internal Coroutine(Behaviour owner, IEnumerator<Wait> routine)
    {
        Owner = owner;
        Routine = routine;
    }

    internal Behaviour Owner { get; }
    internal IEnumerator<Wait> Routine { get; }
    internal Wait Current;
    internal long WaitFrame;
    internal double ResumeAt;

    public bool IsDone { get; private set; }

    public void Stop() => IsDone = true;

    internal void Finish() => IsDone = true;
}
