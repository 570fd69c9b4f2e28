using Spindrift.Engine;

namespace Spindrift.Game.App;

/// <summary>A template of a persistent object, with the component type that marks it as already made.</summary>
public abstract class PersistentTemplate
{
    internal abstract void Create(PersistencesInstantiator instantiator);

    public static PersistentTemplate Of<T>(Func<Node> template)
        where T : Component => new Typed<T>(template);

    private sealed class Typed<T>(Func<Node> template) : PersistentTemplate
        where T : Component
    {
        internal override void Create(PersistencesInstantiator instantiator) => instantiator.CreateObject<T>(template);
    }
}
