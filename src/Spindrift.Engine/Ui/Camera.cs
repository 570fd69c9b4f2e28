namespace Spindrift.Engine.Ui;

/// <summary>
/// The eye: its world position moves the view of world groups. Screen canvases stay in front of it. The last one
/// enabled is the one that looks.
/// </summary>
public sealed class Camera : Component
{
    internal static Camera? Active(Host host) => host.Slots.Get<Camera>();

    protected internal override void OnEnable() => Host.Slots.Set(this);

    protected internal override void OnDisable()
    {
        if (Host.Slots.Get<Camera>() == this)
            Host.Slots.Set<Camera>(null);
    }
}
