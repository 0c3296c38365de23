using CaseCraft.Engine.Core;

namespace CaseCraft.Engine.Rendering;

/// <summary>Rendering's part of a runtime: the cameras, the draw list they build at the frame's render stage, and what draws beside them.</summary>
public static class RenderingRuntime
{
    extension(Runtime rt)
    {
        /// <summary>What the last frame drew, in drawing order.</summary>
        public DrawList DrawList => rt.Subsystems.Get<DrawList>();

        /// <summary>Enabled cameras, by depth.</summary>
        public CameraRegistry Cameras => rt.Subsystems.Get<CameraRegistry>();

        /// <summary>Immediate quads into the active render texture or onto the screen.</summary>
        public ImmediateDraw Immediate => rt.Subsystems.Get<ImmediateDraw>();

        /// <summary>Pictures of single objects cut out of the frame (a finished case for the gallery).</summary>
        public FrameCaptures Captures => rt.Subsystems.Get<FrameCaptures>();

        /// <summary>How text is measured for alignment; the window backend installs its font's measure.</summary>
        public ITextMeasurer TextMeasurer
        {
            get => rt.Subsystems.Get<TextMeasure>().Measurer;
            set => rt.Subsystems.Get<TextMeasure>().Measurer = value;
        }

        internal FrameRenderer Renderer => rt.Subsystems.Get<FrameRenderer>();
    }

    internal static void Join(Runtime rt)
    {
        rt.Subsystems.Add(() => new DrawList());
        rt.Subsystems.Add(() => new CameraRegistry());
        rt.Subsystems.Add(() => new ImmediateDraw(rt));
        rt.Subsystems.Add(() => new FrameCaptures());
        rt.Subsystems.Add(() => new TextMeasure());
        rt.Subsystems.Add(() => new FrameRenderer(rt));
        rt.Steps.Join(FrameStage.Render, "draw list", _ => rt.Renderer.Render());
    }

    private sealed class TextMeasure
    {
        public ITextMeasurer Measurer = new ApproximateTextMeasurer();
    }
}
