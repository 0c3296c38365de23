using System.Collections.Concurrent;
using CaseCraft.Engine.Core;

namespace CaseCraft.Engine.Rendering;

/// <summary>
/// Pictures of one object and what lies under it, cut out of the frame: a request made during a
/// frame is drawn in that frame's render step, with the screen camera's view, and only from the
/// object's own drawables and those of its active descendants (nothing behind or over it). The
/// backend draws it (on a worker, or in the window after the frame); the picture reaches the
/// requester on the main thread, at the render step of a later frame.
/// </summary>
public sealed class FrameCaptures
{
    private readonly List<Pending> _pending = new();
    private readonly ConcurrentQueue<(Action<Texture2D?> Done, Texture2D? Picture)> _drawn = new();
    private int _inFlight;

    /// <summary>Draws the requests; the window replaces it with its real renderer. Headless by default.</summary>
    public IFrameCapture Backend { get; set; } = new CpuFrameCapture();

    /// <summary>
    /// Asks for a <paramref name="width"/> × <paramref name="height"/> picture of the rectangle of
    /// <paramref name="root"/>'s <see cref="ILocalRect"/> (its rect transform), grown by <paramref name="margin"/>
    /// (the root's own units) on every side. <paramref name="include"/> leaves out drawables (a
    /// passing effect) when it returns false. <paramref name="done"/> gets the pixels on the main
    /// thread, or null when the object is gone or not shown by then.
    /// </summary>
    public void Request(GameObject root, int width, int height, Action<Texture2D?> done, Predicate<IDrawable>? include = null, float margin = 0f)
    {
        ArgumentNullException.ThrowIfNull(root);
        ArgumentNullException.ThrowIfNull(done);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        _pending.Add(new Pending(root, width, height, done, include, margin));
    }

    /// <summary>Requests whose picture has not reached the requester yet.</summary>
    public int PendingCount => _pending.Count + Volatile.Read(ref _inFlight);

    /// <summary>Pictures drawn by the backend but not yet handed to their requesters.</summary>
    internal int InFlight => Volatile.Read(ref _inFlight);

    /// <summary>Hands the pictures the backend has drawn to their requesters, on the frame thread.</summary>
    internal void DeliverDrawn()
    {
        while (_drawn.TryDequeue(out var drawn))
        {
            Interlocked.Decrement(ref _inFlight);
            drawn.Done(drawn.Picture);
        }
    }

    internal void DrawPending(FrameRenderer renderer)
    {
        DeliverDrawn();
        if (_pending.Count == 0) return;
        var requests = _pending.ToArray();
        _pending.Clear();
        foreach (var r in requests)
        {
            var rect = r.Root.IsDestroyed ? null : r.Root.GetComponent<ILocalRect>();
            if (rect == null || !r.Root.activeInHierarchy)
            {
                r.Done(null);
                continue;
            }
            var part = new DrawList();
            var area = rect.rect;
            var grown = new RectF(area.xMin - r.Margin, area.yMin - r.Margin, area.width + 2 * r.Margin, area.height + 2 * r.Margin);
            var region = renderer.DrawPart(r.Root, grown, part, r.Include);
            Interlocked.Increment(ref _inFlight);
            var done = r.Done;
            Backend.Capture(part, region, r.Width, r.Height, picture => _drawn.Enqueue((done, picture)));
        }
    }

    private sealed record Pending(GameObject Root, int Width, int Height, Action<Texture2D?> Done, Predicate<IDrawable>? Include, float Margin);
}
