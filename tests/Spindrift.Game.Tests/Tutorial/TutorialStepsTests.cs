/*
 * Pins how a stored status maps to the milestone a restart resumes at: 14,500 falls back to
 * 14,000, while 9,999 and 20,000 lie outside the tutorial's range and give null.
 */
using Spindrift.Game.Tutorial;

namespace Spindrift.Game.Tests.Tutorial;

public sealed class TutorialStepsTests
{
    [Theory]
    [InlineData(0, null)]
    [InlineData(9_999, null)]
    [InlineData(10_000, 10_000)]
    [InlineData(10_001, 10_000)]
    [InlineData(14_500, 14_000)]
    [InlineData(18_000, 18_000)]
    [InlineData(19_999, 18_000)]
    [InlineData(20_000, null)]
    public void A_stored_code_resumes_at_its_milestone_or_the_nearest_one_below(int status, int? milestone) =>
        Assert.Equal(milestone, TutorialSteps.ResumeAt(status));
}
