namespace CaseCraft.Testing;

/// <summary>Runs test code on a thread of its own, as a platform callback would arrive.</summary>
public static class Worker
{
    /// <summary>Runs <paramref name="work"/> on a new thread (which carries the caller's runtime context) and waits for it.</summary>
    public static void Run(Action work)
    {
        Exception? fault = null;
        var thread = new Thread(() =>
        {
            try { work(); }
            catch (Exception e) { fault = e; }
        });
        thread.Start();
        thread.Join();
        if (fault != null) throw new InvalidOperationException("The worker thread failed: " + fault.Message, fault);
    }
}
