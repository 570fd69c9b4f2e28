using Spindrift.Game.App;
using Spindrift.Game.Data.Records;
using Spindrift.Protocol.Wire;

namespace Spindrift.Game.Data.Backend;

/// <summary>Chests, keys, pets, pet missions, the missions' ad allowance and invites.</summary>
public static partial class UserDB
{
    public static void UpdateRegularChests(
        double remainingMoneySpent,
        IEnumerable<Chest> chests,
        int currentIndex,
        Action<Treasures> treasuresCB,
        Action<string>? errorCB
    ) =>
        Plugin.SendJsonTODB(
            "UpdateRegularChests",
            Document(d =>
                d.Texts("ChestSlots", chests.Select(c => c.ToString()))
                    .Double("MoneySpent", remainingMoneySpent)
                    .Int("IndexProgress", currentIndex)
            ),
            answer => treasuresCB(Record(answer, "Treasures", Treasures.FromJson)),
            errorCB
        );

    /// <summary>Older chests into free slots: one counted kind less per chest moved.</summary>
    public static void MoveOldChestsToRegularChest(
        IReadOnlyList<Chest> chests,
        Action<Treasures> treasuresCB,
        Action<string>? errorCB
    ) =>
        Plugin.SendJsonTODB(
            "MoveOldChestsToRegularChest",
            Document(d =>
                d.Ints("OldChests", ChestCounts(chests)).Texts("RegularChests", chests.Select(c => c.ToString()))
            ),
            answer => treasuresCB(Record(answer, "Treasures", Treasures.FromJson)),
            errorCB
        );

    public static void SwapRegularChest(
        int oldChest,
        int newChest,
        Action<Treasures> treasuresCB,
        Action<string>? errorCB
    ) =>
        Plugin.SendJsonTODB(
            "SwapRegularChest",
            Document(d => d.Int("OldChest", oldChest).Int("NewChest", newChest)),
            answer => treasuresCB(Record(answer, "Treasures", Treasures.FromJson)),
            errorCB
        );

    public static void OpenChest(
        UserResources resources,
        Chest oldChest,
        int keysSpent,
        Action<UserResources> resourceCB,
        Action<string>? errorCB
    ) =>
        Plugin.SendJsonTODB(
            "OpenChest",
            Document(d =>
                d.Object(WalletMember, resources.ToGSRequestData())
                    .Int("Keys", keysSpent)
                    .Ints("Chests", ChestCounts([oldChest]))
            ),
            answer => resourceCB(Wallet(answer)),
            errorCB
        );

    public static void OpenRegularChest(
        UserResources resources,
        Chest chest,
        Action<UserResources, Treasures> resourceCB,
        Action<string>? errorCB
    ) =>
        Plugin.SendJsonTODB(
            "OpenRegularChest",
            Document(d => d.Object(WalletMember, resources.ToGSRequestData()).Text("Chest", chest.ToString())),
            answer => resourceCB(Wallet(answer), Record(answer, "Treasures", Treasures.FromJson)),
            errorCB
        );

    public static void DiscardRegularChest(Chest chestType, Action<Treasures> resourceCB, Action<string>? errorCB) =>
        Plugin.SendJsonTODB(
            "DiscardRegularChest",
            Document(d => d.Text("Chest", chestType.ToString())),
            answer => resourceCB(Record(answer, "Treasures", Treasures.FromJson)),
            errorCB
        );

    public static void UpdateSingleTimeChest(SingleTimeChest singleTimeChest, Action singleTimechestCB) =>
        Plugin.SendJsonTODB(
            "SendUserJsonArrayData",
            Document(d => d.Text("Field", "PlayerStatus.SingleTimeChests").Int("Value", (int)singleTimeChest)),
            _ => singleTimechestCB(),
            null
        );

    /// <summary>Sets the key total and the crafting seconds already done toward the next key.</summary>
    public static void UpdateKeys(int keys, int keySeconds, Action<string>? errorCB = null) =>
        Plugin.SendRequest("UpdateKeys", keys, keySeconds, Ignore, errorCB);

    public static void GetPets(Action<List<Pet>> petsCB, Action<string>? errorCB) =>
        Plugin.GetFromDB(
            "GetUserData",
            "Pets",
            answer => petsCB(DBUtils.PetsFromGSData(ExtensionDBData.GetGSData(answer.ScriptData, "Pets"))),
            errorCB
        );

    public static void LevelUpPet(
        PetType petType,
        Action<List<Pet>, UserResources, DivisionPromoted> levelUpCB,
        Action<string>? errorCB
    ) =>
        Plugin.SendJsonTODB(
            "LevelUpPet",
            Document(d => d.Text("PetType", petType.ToString())),
            answer =>
                levelUpCB(
                    DBUtils.PetsFromGSData(ExtensionDBData.GetGSData(answer.ScriptData, "Pets")),
                    Wallet(answer),
                    Record(answer, "DivisionPromoted", DivisionPromoted.FromJson)
                ),
            errorCB
        );

    public static void SelectPet(PetType petType, Action<PlayerStatus> selectPetCB, Action<string>? errorCB) =>
        Plugin.SendJsonTODB(
            "SelectPet",
            Document(d => d.Text("PetType", petType.ToString())),
            answer => selectPetCB(Record(answer, "PlayerStatus", WireContext.Default.PlayerStatus)),
            errorCB
        );

    public static void SetPetQuest(
        PetType petType,
        PetQuest quest,
        bool adsSkipped,
        Action<UserQuests> responseCB,
        Action<string>? errorCB
    ) =>
        Plugin.SendJsonTODB(
            "SetPetQuest",
            Document(d =>
                d.Text("PetType", petType.ToString())
                    .Object("PetQuest", quest.ToGSData())
                    .Bool("AdsSkipped", adsSkipped)
            ),
            answer => responseCB(Record(answer, "UserQuests", UserQuests.FromJson)),
            errorCB
        );

    public static void SetPetQuestProgression(
        PetType petType,
        double value,
        Action responseCB,
        Action<string>? errorCB
    ) =>
        Plugin.SendNumToDB(
            "SetUserNumberData",
            "UserQuests.PetQuestList." + petType + ".Progression",
            value,
            _ => responseCB(),
            errorCB
        );

    /// <summary>An answer without "UserQuests" hands back the in-memory record unchanged.</summary>
    public static void UpdateUserAds(Action<UserQuests> responseCB, Action<string>? errorCB) =>
        Plugin.SendRequest(
            "UpdateUserAds",
            answer =>
                responseCB(
                    ExtensionDBData.GetGSData(answer.ScriptData, "UserQuests") is not null
                        ? Record(answer, "UserQuests", UserQuests.FromJson)
                        : UserModel.Running.UserQuests
                ),
            errorCB
        );

    /// <summary>The invite record with the server's date and the friends; the date is the epoch when absent.</summary>
    public static void UpdateInvites(
        int amountInvited,
        Action<InviteInfo, DateTime, List<Friend>> inviteInfoCB,
        Action<string>? errorCB
    ) =>
        Plugin.SendJsonTODB(
            "UpdateInvites",
            Document(d => d.Int("amountInvited", amountInvited)),
            answer =>
            {
                var date = DBUtils.DateTimeFromMilliseconds(ServerTime(answer));
                var friends = Records(answer, "Friends", Friend.FromJson);
                inviteInfoCB(Record(answer, "InviteInfo", InviteInfo.FromJson), date, friends);
            },
            errorCB
        );

    /// <summary>Claims invite rewards; the callback is dropped when its owner is gone by the time the answer comes.</summary>
    public static void ReceivedInviteReward(int invites, DisposableAction<UserResources, InviteInfo> rewardsCB) =>
        Plugin.SendJsonTODB(
            "ReceivedInviteReward",
            Document(d => d.Int("Invites", invites)),
            answer => rewardsCB.Run(Wallet(answer), Record(answer, "InviteInfo", InviteInfo.FromJson)),
            null
        );

    /// <summary>Per counted kind (Wood, Silver, Gold, Royal), minus one for every chest of that kind.</summary>
    public static List<int> ChestCounts(IEnumerable<Chest> chests)
    {
        var counts = new List<int>(new int[Treasures.CountedKinds]);
        foreach (var chest in chests)
        {
            if ((int)chest is < 0 or >= Treasures.CountedKinds)
                throw new ArgumentException($"A {chest} chest is not one of the counted kinds.", nameof(chests));
            counts[(int)chest]--;
        }
        return counts;
    }
}
