/*
 * Turns lifecycle calls into "label.event" strings, such as "p.Update", so that tests can compare
 * order as plain lists. Tests may swap in their own list and label to tell several probes apart.
 */
using CaseCraft.Engine.Core;

namespace CaseCraft.Engine.Tests.Core;

/// <summary>A behaviour that writes every call it receives into a shared journal.</summary>
public class Probe : Behaviour
{
    public List<string> Journal = new();
    public string Label = "p";

    private void Note(string what) => Journal.Add($"{Label}.{what}");

    protected internal override void Awake() => Note("Awake");
    protected internal override void OnEnable() => Note("OnEnable");
    protected internal override void Start() => Note("Start");
    protected internal override void FixedUpdate() => Note("FixedUpdate");
    protected internal override void Update() => Note("Update");
    protected internal override void LateUpdate() => Note("LateUpdate");
    protected internal override void OnDisable() => Note("OnDisable");
    protected internal override void OnDestroy() => Note("OnDestroy");

    public void Ping() => Note("Ping");

    /// <summary>
    /// Notes its beginning before the first wait, then one resume for each of the given times; with
    /// zero it ends at once.
    /// </summary>
    public IEnumerator<Wait> Routine(Wait wait, int times = 1)
    {
        Note("routine-begin");
        for (int i = 0; i < times; i++)
        {
            yield return wait;
            // The frame number is read on resuming, so it tells when the wait ended.
            Note($"routine-resumed@{Time.frameCount}");
        }
    }
}
