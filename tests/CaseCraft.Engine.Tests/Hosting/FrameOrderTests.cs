/*
 * Pins the order of stages within one frame. A warm-up frame settles the first scene; then one
 * piece of work is queued for nearly every stage, and all of it writes into a single shared
 * journal. The runtime's step observer adds a bracketed line per step, so each effect must appear
 * straight after the step that caused it. The pointer press at the end runs the frame under test.
 */
using System.Numerics;
using CaseCraft.Engine.Ads;
using CaseCraft.Engine.Core;
using CaseCraft.Engine.Physics2D;
using CaseCraft.Engine.Rendering;
using CaseCraft.Engine.Tests.Core;
using CaseCraft.Engine.Tweening;

namespace CaseCraft.Engine.Tests.Hosting;

public class FrameOrderTests
{
    private abstract class Noting : Behaviour
    {
        /// <summary>
        /// Starts as a list of the object's own; a test must assign the shared list before anything
        /// is noted, or the entry is missing from the comparison.
        /// </summary>
        public List<string> Journal = new();
        protected void Note(string what) => Journal.Add($"{gameObject.name}.{what}");
    }

    private sealed class Newcomer : Noting, ITriggerEnter2DHandler
    {
        protected internal override void Start() => Note("Start");
        protected internal override void FixedUpdate() => Note("FixedUpdate");
        public void OnTriggerEnter2D(Collider2D other) => Note("OnTriggerEnter2D");
        protected internal override void Update() => Note("Update");
        protected internal override void LateUpdate() => Note("LateUpdate");
        public void Ping() => Note("Ping");

        public IEnumerator<Wait> After(Wait wait, string label)
        {
            // The label is noted after the wait ends, so its place in the journal shows which
            // stage resumed the routine.
            yield return wait;
            Note(label);
        }
    }

    private sealed class Pressed : Noting
    {
        protected internal override void OnPointerDown() => Note("OnPointerDown");
    }

    private sealed class Watcher : Noting
    {
        protected internal override void OnPostRender() => Note("OnPostRender");
        protected internal override void OnDestroy() => Note("OnDestroy");
    }

    [Fact]
    public void OneFrameRunsEveryStageInItsDocumentedOrder()
    {
        var journal = new List<string>();
        using var host = Hosts.Started(
            ("First", () =>
            {
                var camera = new GameObject("Camera") { tag = Camera.MainCameraTag };
                camera.transform.position = new Vector3(360, 640, -10);
                camera.AddComponent<Camera>();
                camera.AddComponent<Watcher>().Journal = journal;
                // Kept across the load of Second: this Watcher also notes OnDestroy, and losing
                // the camera with its scene would add an entry.
                EngineObject.DontDestroyOnLoad(camera);
                var target = new GameObject("Target");
                target.transform.position = new Vector3(360, 640, 0);
                // The box serves twice: the press at (360, 640) hits it, and the newcomer's
                // trigger overlaps it.
                target.AddComponent<BoxCollider2D>().size = new Vector2(100, 100);
                target.AddComponent<SpriteRenderer>();
                target.AddComponent<Pressed>().Journal = journal;
                EngineObject.DontDestroyOnLoad(target);
            }
        ),
            ("Second", () => journal.Add("Second built")));
        // A frame as long as one fixed step makes FixedUpdate and the trigger pass run once in it.
        host.FrameDelta = GameClock.FixedStep;
        host.Step();
        // Drops what the warm-up frame noted, such as the camera's OnPostRender.
        journal.Clear();

        var newcomer = new GameObject("Newcomer");
        newcomer.transform.position = new Vector3(360, 640, 0);
        // A 20 × 20 trigger in the middle of the target's 100 × 100 box, so the contact begins in
        // the first fixed step after this.
        var box = newcomer.AddComponent<BoxCollider2D>();
        box.isTrigger = true;
        box.size = new Vector2(20, 20);
        var probe = newcomer.AddComponent<Newcomer>();
        probe.Journal = journal;
        EngineObject.DontDestroyOnLoad(newcomer);
        probe.StartCoroutine(probe.After(Wait.ForFrame, "next frame"));
        probe.StartCoroutine(probe.After(Wait.ForEndOfFrame, "end of frame"));
        // A delay of zero still waits for the delayed calls of the coming frame, after Update and
        // the routines.
        probe.Invoke(nameof(Newcomer.Ping), 0f);
        var doomed = new GameObject("Doomed");
        doomed.AddComponent<Watcher>().Journal = journal;
        // Destroy and LoadScene only queue their work here; both are expected at the end of the
        // frame, the destroy first.
        EngineObject.Destroy(doomed);
        SceneManager.LoadScene("Second");
        host.Runtime.Ads.MainThread.Post(() => journal.Add("ad call"));
        Tweens.To(newcomer, () => 0f, _ => journal.Add("tweening"), 1f, 1f);
        // Set last, so that neither the warm-up frame nor the preparation above is observed.
        host.Runtime.Steps.Observer = (stage, name) => journal.Add($"[{stage}] {name}");

        // No Step follows: the press runs one frame by itself, and a second one would repeat the
        // stage lines.
        host.Pointer.Down(new Vector2(360, 640));

        Assert.Equal(new[]
        {
            "[BeginFrame] audio",
            "[BeginFrame] ads", "ad call",
            "[Start] Start", "Newcomer.Start",
            "[FixedStep] FixedUpdate", "Newcomer.FixedUpdate",
            "[FixedStep] triggers", "Newcomer.OnTriggerEnter2D",
            "[Pointer] pointers", "Target.OnPointerDown",
            "[Update] Update", "Newcomer.Update",
            "[Update] routines", "Newcomer.next frame",
            "[Update] delayed calls", "Newcomer.Ping",
            "[Tween] tweens", "tweening",
            "[LateUpdate] LateUpdate", "Newcomer.LateUpdate",
            "[Render] draw list", "Camera.OnPostRender",
            "[EndOfFrame] end-of-frame routines", "Newcomer.end of frame",
            "[EndOfFrame] destroy queue", "Doomed.OnDestroy",
            "[EndOfFrame] scene load", "Second built",
        }, journal);
    }
}
