using CaseCraft.Engine.Audio;
using CaseCraft.Engine.Content;
using CaseCraft.Engine.Input;
using CaseCraft.Engine.Rendering;

namespace CaseCraft.Engine.Core;

public sealed partial class Runtime
{
    /// <summary>The pointer, fed by the backend or host before each frame.</summary>
    public PointerInput Pointer { get; } = new();

    /// <summary>Text typed this frame, fed like the pointer.</summary>
    public KeyboardInput Keyboard { get; } = new();

    /// <summary>Files dropped onto the window this frame, fed like the pointer.</summary>
    public FileDropInput Drops { get; } = new();

    /// <summary>What the last frame drew, in drawing order.</summary>
    public DrawList DrawList { get; } = new();

    /// <summary>What plays; the backend mirrors it to the audio device.</summary>
    public AudioMixer Audio { get; } = new();

    /// <summary>Sprites and sounds by name.</summary>
    public ContentCatalog Content => _content ??= new ContentCatalog(ContentPath, Log, Options.ImageCache, Scenes);
    private ContentCatalog? _content;

    /// <summary>Enabled cameras, by depth.</summary>
    public CameraRegistry Cameras { get; } = new();

    /// <summary>Immediate quads into the active render texture or onto the screen.</summary>
    public ImmediateDraw Immediate => _immediate ??= new ImmediateDraw(this);
    private ImmediateDraw? _immediate;

    /// <summary>Pictures of single objects cut out of the frame (a finished case for the gallery).</summary>
    public FrameCaptures Captures { get; } = new();

    internal FrameRenderer Renderer => _renderer ??= new FrameRenderer(this);
    private FrameRenderer? _renderer;

    /// <summary>Trigger contacts at the fixed steps.</summary>
    public Physics2D.PhysicsWorld2D Physics => _physics ??= new Physics2D.PhysicsWorld2D(this);
    private Physics2D.PhysicsWorld2D? _physics;

    /// <summary>Pointer routing to UI and colliders.</summary>
    public PointerRouter Pointers => _pointers ??= new PointerRouter(this);
    private PointerRouter? _pointers;

    /// <summary>How text is measured for alignment; the window backend installs its font's measure.</summary>
    public ITextMeasurer TextMeasurer { get; set; } = new ApproximateTextMeasurer();
}
