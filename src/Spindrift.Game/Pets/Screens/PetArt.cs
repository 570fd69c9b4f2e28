using System.Numerics;
using Spindrift.Engine;
using Spindrift.Engine.Rigs;
using Spindrift.Engine.Ui;
using Spindrift.Game.Data.Records;
using Spindrift.Game.Interface.Kit;
using Spindrift.Game.Wheel.Deck;

namespace Spindrift.Game.Pets.Screens;

/// <summary>The pets' pictures on the screens: their rigs, their faces and their tokens.</summary>
public static class PetArt
{
    /// <summary>A locked pet is drawn in the dusk.</summary>
    public static readonly Color LockedTint = new(150, 150, 165);

    /// <summary>A pet's rig standing on its feet at the node's origin, scaled down by <paramref name="scale"/>.</summary>
    public static Rig Standing(Node parent, string name, PetType pet, float scale)
    {
        var rig = new Rig(PetRigs.Key(pet)) { HitTarget = false };
        var node = new Node(name) { Scale = new Vector3(scale, scale, 1) }.With(rig);
        parent.Add(node);
        return rig;
    }

    /// <summary>The pet's face of the missions panel.</summary>
    public static string EmojiRig(PetType pet) => "emoji-" + PetRigs.Key(pet);

    /// <summary>The picture of a pet's token of one grade.</summary>
    public static string TokenPicture(PetType pet, TokenType grade) =>
        "tokens/" + PetRigs.Key(pet) + "-" + grade.ToString().ToLowerInvariant();

    /// <summary>A token picture <paramref name="size"/> units across.</summary>
    public static Widget Token(string name, PetType pet, TokenType grade, float size)
    {
        var key = TokenPicture(pet, grade);
        var node = new Node(name) { SizeDelta = new Vector2(size, size) }.With(new Image(key) { HitTarget = false });
        return new Widget(node);
    }
}
