using System.Numerics;
using Spindrift.Engine;
using Spindrift.Engine.Ui;
using Spindrift.Game.Interface.Sound;

namespace Spindrift.Game.Interface.Kit;

/// <summary>
/// How a kit button feels: a press squashes it to 104% × 92% in 60 ms and closes its lip (the pressed picture, the
/// label sinking with the face); letting go springs it through 106% back to rest in 180 ms. A click pops.
/// A button that is not interactable does not move.
/// </summary>
public sealed class PressMotion : Component
{
    public const string TapSound = "Play_ButtonPressGeneric";

    private const float SquashSeconds = 0.06f;
    private const float SpringUpSeconds = 0.07f;
    private const float SettleSeconds = 0.11f;
    private static readonly Vector3 Squash = new(1.04f, 0.92f, 1);
    private static readonly Vector3 Spring = new(1.06f, 1.06f, 1);

    private bool _down;

    public required Button Button { get; init; }

    public required Image Art { get; init; }

    public required string RestPicture { get; init; }

    /// <summary>The lip-closed picture; null keeps the rest picture and only squashes.</summary>
    public string? PressedPicture { get; init; }

    /// <summary>What sinks with the face: the label or the symbol.</summary>
    public Node? Face { get; init; }

    /// <summary>Units the plate is drawn wider than its pictures, kept through every change of picture.</summary>
    public float ExtraWidth { get; set; }

    /// <summary>Whether a click plays the tap sound; buttons with a sound of their own switch it off.</summary>
    public bool Pops { get; set; } = true;

    private Vector3 _faceRest;

    /// <summary>The size the button settles back to; a button drawn smaller or larger squashes about its own.</summary>
    public Vector3 RestScale { get; set; } = Vector3.One;

    protected override void Awake()
    {
        _faceRest = Face?.Position ?? Vector3.Zero;
        Button.PressedDown += Press;
        Button.Released += Release;
        Button.Exited += Release;
        Button.Clicked += () =>
        {
            if (Pops)
                SoundManager.Running.PlaySoundEffect(TapSound);
        };
    }

    protected override void OnDisable()
    {
        _down = false;
        Node.KillTweens();
        Node.Scale = RestScale;
        ShowPicture(RestPicture, 0);
    }

    private void Press()
    {
        if (!Button.IsInteractable || _down)
            return;
        _down = true;
        Node.KillTweens();
        Node.ScaleTo(Squash * RestScale, SquashSeconds).SetEase(Ease.OutQuad);
        if (PressedPicture is not null)
            ShowPicture(PressedPicture, LipSink());
    }

    private void Release()
    {
        if (!_down)
            return;
        _down = false;
        ShowPicture(RestPicture, 0);
        Node.KillTweens();
        Node.ScaleTo(Spring * RestScale, SpringUpSeconds)
            .SetEase(Ease.OutQuad)
            .OnComplete(() => Node.ScaleTo(RestScale, SettleSeconds).SetEase(Ease.InOutSine));
    }

    private void ShowPicture(string key, float sink)
    {
        Art.PictureKey = key;
        Art.NativeSize();
        Art.Node.SizeDelta += new Vector2(ExtraWidth, 0);
        if (Face is not null)
            Face.Position = _faceRest - new Vector3(0, sink, 0);
    }

    /// <summary>How far the face drops when the lip closes: the two pictures' heights above their origins differ.</summary>
    private float LipSink()
    {
        var rest = Host.Pictures.Get(RestPicture);
        var pressed = PressedPicture is null ? null : Host.Pictures.Get(PressedPicture);
        if (rest is null || pressed is null)
            return 0;
        return rest.Size.Y * (1 - rest.Pivot.Y) - pressed.Size.Y * (1 - pressed.Pivot.Y);
    }
}
