using CaseCraft.Engine.Core;

namespace CaseCraft.Engine.Input;

/// <summary>Input's part of a runtime: what the backend feeds before each frame, and the pointer's routing at the frame's pointer stage.</summary>
public static class InputRuntime
{
    extension(Runtime rt)
    {
        /// <summary>The pointer, fed by the backend or host before each frame.</summary>
        public PointerInput Pointer => rt.Subsystems.Get<PointerInput>();

        /// <summary>Text typed this frame, fed like the pointer.</summary>
        public KeyboardInput Keyboard => rt.Subsystems.Get<KeyboardInput>();

        /// <summary>Files dropped onto the window this frame, fed like the pointer.</summary>
        public FileDropInput Drops => rt.Subsystems.Get<FileDropInput>();

        /// <summary>Pointer routing to UI and colliders.</summary>
        public PointerRouter Pointers => rt.Subsystems.Get<PointerRouter>();
    }

    internal static void Join(Runtime rt)
    {
        rt.Subsystems.Add(() => new PointerInput(rt.Viewport));
        rt.Subsystems.Add(() => new KeyboardInput());
        rt.Subsystems.Add(() => new FileDropInput());
        rt.Subsystems.Add(() => new PointerRouter(rt));
        rt.Steps.Join(FrameStage.Pointer, "pointers", _ => rt.Pointers.Route());
    }
}
