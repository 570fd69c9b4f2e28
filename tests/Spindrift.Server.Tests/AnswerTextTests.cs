using System.Text.Json;
using Spindrift.Protocol;
using Spindrift.Protocol.Events.Social;
using Spindrift.Protocol.Events.Wallet;
using Spindrift.Protocol.Wire;
using Spindrift.Server.Events;

namespace Spindrift.Server.Tests;

/// <summary>
/// An answer is written straight to its text, and reads as the node-by-node copy of the generated writer's output
/// read: names with accents and signs as they are, only what JSON itself needs escaped, numbers in the same form.
/// </summary>
public sealed class AnswerTextTests
{
    [Theory]
    [InlineData("Zoë Ångström")]
    [InlineData("<b>Tom & \"Jerry\"</b> it's")]
    [InlineData("back\\slash / and a tab\t")]
    [InlineData("🐙 pirate 海賊")]
    [InlineData("")]
    public void An_answer_with_a_name_reads_as_the_wire_always_wrote_it(string name)
    {
        var answer = new FriendRequestAnswer { SocialInfo = new SocialInfo("fb-1", "", name, "ABCD-1234") };

        Assert.Equal(
            AsNodes(answer, WireContext.Default.FriendRequestAnswer),
            Answer.Of(answer, WireContext.Default.FriendRequestAnswer).Text
        );
    }

    [Fact]
    public void A_wallet_answer_keeps_its_numbers_and_leaves_out_what_is_missing()
    {
        var wallet = new UserResources
        {
            [UserResourcesKey.Cash] = 1_234_567.5,
            [UserResourcesKey.Spins] = 0,
            [UserResourcesKey.Gems] = 1e15,
        };
        var answer = new WalletAnswer { UserResources = wallet, ServerTime = 1_767_000_000_123 };

        var text = Answer.Of(answer, WireContext.Default.WalletAnswer).Text;

        Assert.Equal(AsNodes(answer, WireContext.Default.WalletAnswer), text);
        Assert.DoesNotContain("PlayerStatus", text, StringComparison.Ordinal);
    }

    private static string AsNodes<T>(T answer, System.Text.Json.Serialization.Metadata.JsonTypeInfo<T> writer) =>
        JsonSerializer.SerializeToNode(answer, writer)!.ToJsonString(WireJson.Options);
}
