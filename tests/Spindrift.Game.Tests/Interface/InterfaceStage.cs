using Spindrift.Engine;
using Spindrift.Engine.Ui;
using Spindrift.Game.Interface.Overlay;
using Spindrift.Game.Interface.Popups;
using Spindrift.Game.Interface.Sound;
using Spindrift.Game.Interface.Texts;
using Spindrift.Testing;

namespace Spindrift.Game.Tests.Interface;

/// <summary>A bare host with the interface's persistent services, a screen canvas, and a finger.</summary>
internal sealed class InterfaceStage : IDisposable
{
    public InterfaceStage(ITextSource? texts = null)
    {
        Bare = new BareHost();
        Finger = new Finger(Host, n => Bare.Frames(n));
        Texts = texts ?? new FolderTextSource(Path.Combine(Content.Folder, "texts"));
        Bare.Run(() =>
        {
            Sound = SoundManager.Create(Host);
            Overlay = LoadingOverlay.Create(Host);
            Localization = Localization.Create(Host, Texts);
            Canvas = new Node("Screen").With(new Canvas());
            Bare.Scene.Add(Canvas);
        });
        Bare.Frames(1);
    }

    public BareHost Bare { get; }

    public Host Host => Bare.Host;

    public Finger Finger { get; }

    public ITextSource Texts { get; }

    public SoundManager Sound { get; private set; } = null!;

    public LoadingOverlay Overlay { get; private set; } = null!;

    public Localization Localization { get; private set; } = null!;

    public Node Canvas { get; private set; } = null!;

    public ScreenRecord Screens => (ScreenRecord)PopupServices.Of(Host);

    /// <summary>Loads a language and waits for it, as the start does.</summary>
    public void LoadTexts(int language = Language.English)
    {
        var done = false;
        Bare.Run(() => Localization.LoadLanguages(language, "", () => done = true));
        // The download runs off the game's thread, in real time.
        Bare.Until(() => done);
    }

    /// <summary>A tap at a canvas point, wherever it lands.</summary>
    public void TapAt(float x, float y)
    {
        var point = new System.Numerics.Vector2(x, y);
        Host.Input.PointerMove(point);
        Host.Input.PointerDown(point);
        Frames(2);
        Host.Input.PointerUp(point);
        Frames(1);
    }

    /// <summary>Whether a label's words fit its rectangle, as drawing lays them out.</summary>
    public static bool Fits(Engine.Text.Label label)
    {
        var rect = label.Node.Rect;
        label.Block.SetBox(rect.Width, rect.Height);
        return label.Block.Fits;
    }

    public void Run(Action action) => Bare.Run(action);

    public T Run<T>(Func<T> make)
    {
        T result = default!;
        Bare.Run(() => result = make());
        return result;
    }

    public void Frames(int count) => Bare.Frames(count);

    public void Seconds(double seconds) => Bare.Frames((int)Math.Ceiling(seconds * 60));

    public void Dispose() => Bare.Dispose();
}
