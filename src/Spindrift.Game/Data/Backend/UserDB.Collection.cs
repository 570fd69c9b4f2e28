/*
 * Sends the player's chest, key, pet and invite requests over the one backend connection and hands
 * the parts of each answer to the caller's callback. The methods keep nothing themselves, so a
 * caller that wants the new state in memory must store what its callback receives. Some methods
 * put a fresh record in place of a missing part of the answer, one falls back to the running
 * record, and the rest pass the part on as it came. Requests that take old chests away state them
 * as negative counts per kind, built by ChestCounts before anything is sent.
 */
using Spindrift.Game.App;
using Spindrift.Game.Data.Records;
using Spindrift.Protocol.Events.Collection;
using Spindrift.Protocol.Events.Generic;
using Spindrift.Protocol.Events.Player;
using Spindrift.Protocol.Events.Social;
using Spindrift.Protocol.Wire;

namespace Spindrift.Game.Data.Backend;

/// <summary>Chests, keys, pets, pet missions, the missions' ad allowance and invites.</summary>
public static partial class UserDB
{
    /// <summary>
    /// The chests are copied into a new collection when the request is built, so later changes to
    /// the caller's sequence don't reach it. The request takes the chests before the money, the
    /// reverse of this parameter list.
    /// </summary>
    public static void UpdateRegularChests(
        double remainingMoneySpent,
        IEnumerable<Chest> chests,
        int currentIndex,
        Action<Treasures> treasuresCB,
        Action<string>? errorCB
    ) =>
        Plugin.Send(
            CollectionWire.UpdateChests,
            new UpdateChestsRequest([.. chests], remainingMoneySpent, currentIndex),
            answer => treasuresCB(answer.Treasures),
            errorCB
        );

    /// <summary>Older chests into free slots: one counted kind less per chest moved.</summary>
    public static void MoveOldChestsToRegularChest(
        IReadOnlyList<Chest> chests,
        Action<Treasures> treasuresCB,
        Action<string>? errorCB
    ) =>
        Plugin.Send(
            CollectionWire.MoveOldChests,
            new MoveOldChestsRequest(ChestCounts(chests), [.. chests]),
            answer => treasuresCB(answer.Treasures),
            errorCB
        );

    /// <summary>
    /// Both chests are plain numbers, so the compiler won't notice if a caller passes them in the
    /// wrong order.
    /// </summary>
    public static void SwapRegularChest(
        int oldChest,
        int newChest,
        Action<Treasures> treasuresCB,
        Action<string>? errorCB
    ) =>
        Plugin.Send(
            CollectionWire.SwapChest,
            new SwapChestRequest(oldChest, newChest),
            answer => treasuresCB(answer.Treasures),
            errorCB
        );

    /// <summary>
    /// The chest travels as a count change, not as a kind: a Silver chest goes out as 0, -1, 0, 0.
    /// A kind that isn't counted makes ChestCounts throw here, before the request is sent and
    /// without reaching errorCB.
    /// </summary>
    public static void OpenChest(
        UserResources resources,
        Chest oldChest,
        int keysSpent,
        Action<UserResources> resourceCB,
        Action<string>? errorCB
    ) =>
        Plugin.Send(
            CollectionWire.OpenOldChest,
            new OpenChestRequest(resources, keysSpent, ChestCounts([oldChest])),
            answer => resourceCB(answer.UserResources),
            errorCB
        );

    /// <summary>
    /// Here the chest itself is sent, so the limit to counted kinds doesn't apply. If the answer
    /// has no treasures, the callback gets a newly made record and not the one in memory.
    /// </summary>
    public static void OpenRegularChest(
        UserResources resources,
        Chest chest,
        Action<UserResources, Treasures> resourceCB,
        Action<string>? errorCB
    ) =>
        Plugin.Send(
            CollectionWire.OpenRegularChest,
            new OpenRegularChestRequest(resources, chest),
            answer => resourceCB(answer.UserResources, answer.Treasures ?? new()),
            errorCB
        );

    public static void DiscardRegularChest(Chest chestType, Action<Treasures> resourceCB, Action<string>? errorCB) =>
        Plugin.Send(
            CollectionWire.DiscardChest,
            new DiscardChestRequest(chestType),
            answer => resourceCB(answer.Treasures),
            errorCB
        );

    /// <summary>
    /// Sends the chest's enum number to be appended to the list at this path, so renumbering the
    /// enum would change the meaning of entries already stored. It takes no error callback.
    /// </summary>
    public static void UpdateSingleTimeChest(SingleTimeChest singleTimeChest, Action singleTimechestCB) =>
        Plugin.Send(
            GenericWire.AppendToList,
            new FieldValueRequest("PlayerStatus.SingleTimeChests", (int)singleTimeChest),
            _ => singleTimechestCB(),
            null
        );

    /// <summary>Sets the key total and the crafting seconds already done toward the next key.</summary>
    public static void UpdateKeys(int keys, int keySeconds, Action<string>? errorCB = null) =>
        Plugin.Send(CollectionWire.UpdateKeys, new UpdateKeysRequest(keys, keySeconds), _ => { }, errorCB);

    /// <summary>
    /// The path is the property's own name, so renaming PlayerRecord.Pets also changes what is
    /// asked of the server. An answer without pets gives an empty list, not null.
    /// </summary>
    public static void GetPets(Action<List<Pet>> petsCB, Action<string>? errorCB) =>
        Plugin.Send(
            GenericWire.GetOne,
            new PathRequest(nameof(PlayerRecord.Pets)),
            answer => petsCB(DBUtils.InKindOrder(answer.Pets ?? [])),
            errorCB
        );

    /// <summary>
    /// Only the kind is sent; the pets, the resources and any promotion all come from the answer,
    /// with the pets passed through InKindOrder as in GetPets.
    /// </summary>
    public static void LevelUpPet(
        PetType petType,
        Action<List<Pet>, UserResources, DivisionPromoted> levelUpCB,
        Action<string>? errorCB
    ) =>
        Plugin.Send(
            CollectionWire.LevelUpPet,
            new PetRequest(petType),
            answer => levelUpCB(DBUtils.InKindOrder(answer.Pets), answer.UserResources, answer.DivisionPromoted),
            errorCB
        );

    public static void SelectPet(PetType petType, Action<PlayerStatus> selectPetCB, Action<string>? errorCB) =>
        Plugin.Send(
            CollectionWire.SelectPet,
            new PetRequest(petType),
            answer => selectPetCB(answer.PlayerStatus),
            errorCB
        );

    /// <summary>
    /// An answer without quests yields a new UserQuests, whereas UpdateUserAds hands back the
    /// running one in that case.
    /// </summary>
    public static void SetPetQuest(
        PetType petType,
        PetQuest quest,
        bool adsSkipped,
        Action<UserQuests> responseCB,
        Action<string>? errorCB
    ) =>
        Plugin.Send(
            CollectionWire.SetPetQuest,
            new SetPetQuestRequest(petType, quest, adsSkipped),
            answer => responseCB(answer.UserQuests ?? new()),
            errorCB
        );

    /// <summary>
    /// The enum member's name becomes part of the path, so renaming a PetType member would address
    /// a different field. The value passes through WholeNumber first, and the callback learns only
    /// that the request succeeded.
    /// </summary>
    public static void SetPetQuestProgression(
        PetType petType,
        double value,
        Action responseCB,
        Action<string>? errorCB
    ) =>
        Plugin.Send(
            GenericWire.SetNumber,
            new PathNumberRequest(
                "UserQuests.PetQuestList." + petType + ".Progression",
                GamesparksPlugin.WholeNumber(value)
            ),
            _ => responseCB(),
            errorCB
        );

    /// <summary>An answer without "UserQuests" hands back the in-memory record unchanged.</summary>
    public static void UpdateUserAds(Action<UserQuests> responseCB, Action<string>? errorCB) =>
        Plugin.Send(
            CollectionWire.UpdateUserAds,
            answer => responseCB(answer.UserQuests ?? UserModel.Running.UserQuests),
            errorCB
        );

    /// <summary>The invite record with the server's date and the friends; the date is the epoch when absent.</summary>
    public static void UpdateInvites(
        int amountInvited,
        Action<InviteInfo, DateTime, List<Friend>> inviteInfoCB,
        Action<string>? errorCB
    ) =>
        Plugin.Send(
            SocialWire.UpdateInvites,
            new InvitesRequest(amountInvited),
            answer =>
                inviteInfoCB(
                    answer.InviteInfo,
                    DBUtils.DateTimeFromMilliseconds(Math.Truncate(answer.ServerTime)),
                    [.. answer.Friends.Values]
                ),
            errorCB
        );

    /// <summary>Claims invite rewards; the callback is dropped when its owner is gone by the time the answer comes.</summary>
    public static void ReceivedInviteReward(int invites, DisposableAction<UserResources, InviteInfo> rewardsCB) =>
        Plugin.Send(
            SocialWire.ReceivedInviteReward,
            new InviteRewardRequest(invites),
            answer => rewardsCB.Run(answer.UserResources, answer.InviteInfo),
            null
        );

    /// <summary>Per counted kind (Wood, Silver, Gold, Royal), minus one for every chest of that kind.</summary>
    public static List<int> ChestCounts(IEnumerable<Chest> chests)
    {
        // Copying a zeroed array gives the list its full length; a list made with only a capacity
        // would be empty and the indexing below would throw. With no chests the result is all
        // zeros.
        var counts = new List<int>(new int[Treasures.CountedKinds]);
        foreach (var chest in chests)
        {
            // An enum variable can hold any int, so both ends are checked before the value serves
            // as an index.
            if ((int)chest is < 0 or >= Treasures.CountedKinds)
                throw new ArgumentException($"A {chest} chest is not one of the counted kinds.", nameof(chests));
            // Repeated kinds add up: two Wood and one Gold give -2, 0, -1, 0.
            counts[(int)chest]--;
        }
        return counts;
    }
}
