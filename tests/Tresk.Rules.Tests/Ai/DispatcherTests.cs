using com.kelm.cardgames.core;
using com.kelm.cardgames.quill.ai;
using com.kelm.cardgames.quill.ai.expert;
using CsCheck;
using Tresk.Engine.Randomness;

namespace Tresk.Rules.Tests.Ai;

public sealed class DispatcherTests
{
    [Theory]
    // prior trick (from seat 0), card of seat (next), expected slot value, expected play, expected trump
    [InlineData("", "9h", 8, 8, 0)]                       // a lead sets play
    [InlineData("9h", "Ah", 13, 13, 0)]                   // following higher raises play
    [InlineData("Ah", "9h", 8, 13, 0)]                    // following lower leaves it
    [InlineData("9h", "Kc", 0, 8, 0)]                     // a discard is worth nothing
    [InlineData("9h", "7s", 45, 8, 45)]                   // a ruff sets trump
    [InlineData("9h 8s", "7s", 45, 8, 46)]                // an under-ruff leaves the higher ruff
    [InlineData("9h", "bj", 53, 8, 53)]                   // a joker on a side lead becomes the ruff
    [InlineData("9h bj", "As", 52, 8, 52)]                // the trump ace replaces the black joker
    [InlineData("9h bj", "Ks", 51, 8, 53)]                // any other trump does not
    [InlineData("9h As", "bj", 53, 8, 52)]                // the black joker does not displace the trump ace
    [InlineData("9h As", "rj", 54, 8, 54)]
    [InlineData("9s", "bj", 53, 53, 0)]                   // a joker on a trump lead becomes play
    [InlineData("As", "bj", 53, 52, 0)]                   // but not over the trump ace
    public void PlayedCardWithExtraLogic_RecordsTheCardIntoTheTrick(string before, string card, int value, int play, int trump)
    {
        var raw = AiTable.Raw(card);
        var table = new AiTable(seat0: "", seat1: "", seat2: "").Trick(0, before);
        var seat = table.Data.nextPlayer;
        table.Data.playerCards[seat].Add(table.Data.deck.DealCardWithRawValue(raw)!);

        var result = new Computer(new ScriptedRandomSource()).PlayedCardWithExtraLogic(table.Data, raw, table.Data.trickCompleteCount, seat);

        Assert.Equal(value, result);
        Assert.Equal(value, table.Data.GetPlay(seat));
        Assert.Equal((raw, play, trump, 1), (table.Data.cvalue, table.Data.play, table.Data.trump, table.Data.playedCard[raw]));
    }

    [Theory]
    // A leader whose first card is a joker falls back to its first other card; with only jokers the joker stays.
    [InlineData(new[] { 54, 8, 20 }, "", 8)]
    [InlineData(new[] { 54, 53 }, "", 54)]
    // A follower gives the first card it may play: a club is owed on a club lead.
    [InlineData(new[] { 8, 20, 30 }, "Ac", 20)]
    // Void in the led suit, the first card goes.
    [InlineData(new[] { 8, 30 }, "Ac", 8)]
    public void LastResort_PlaysTheFirstCardTheSeatMayPlay(int[] handInOrder, string trick, int expected)
    {
        var table = new AiTable().Trick(3, trick);
        var seat = table.Data.nextPlayer;
        foreach (var raw in handInOrder) table.Data.playerCards[seat].Add(table.Data.deck.DealCardWithRawValue(raw)!);

        var value = new Computer(new ScriptedRandomSource()).PlayLastResort(table.Data, table.Data.trickCompleteCount, seat);

        Assert.Equal(expected, table.Data.cvalue);
        Assert.Equal(table.Data.GetPlay(seat), value);
    }

    [Fact]
    public void AStageNamingACardTheSeatMayNotPlay_DoesNotDecide_AndTheNextStageRuns()
    {
        // The value array claims no heart, so the rule table and the position rules both throw the club; the
        // seat does hold a heart, so neither may decide and the last resort follows suit.
        var table = new AiTable(seat1: "7h 8c").Trick(0, "9h");
        var computer = table.ComputerFor(1);
        var blind = new[] { AiTable.Raw("8c") };

        Assert.Equal(-1, computer.GetComputerPlayerCardWithPlaySerial(table.Data, 1, 1, blind));
        Assert.Equal((AiTable.Raw("9h"), 0), (table.Data.cvalue, table.Data.playedCard[AiTable.Raw("8c")]));

        var value = computer.GetPlayerCardWithPlaySerial(table.Data, 1, blind, 1);

        Assert.Equal((AiTable.Raw("7h"), AiTable.Raw("7h")), (value, table.Data.cvalue));
        Assert.Equal(AiTable.Raw("9h"), table.Data.play);
    }

    [Fact]
    public void EveryCardOfAWholeDeal_IsPlayableAndRecorded_ForEveryKindOfComputerSeat()
    {
        Func<IRandomSource, com.kelm.cardgames.quill.IComputerPlayer>[] kinds =
        [
            r => new StandardComputerPlayer(r),
            r => new LastResortComputerPlayer(r),
            r => new RandomLegalComputerPlayer(r),
            r => new EasyComputerPlayer(r),
            r => new ExpertComputerPlayer(r, ExpertBudget.FixedSamples(1)),
        ];
        Gen.Int[0, int.MaxValue].Select(Gen.Int[0, kinds.Length - 1], Gen.Int[5, 9]).Sample((seed, kind, bid) =>
        {
            var failure = DealRunner.Play(seed, kinds[kind], bid);
            Assert.True(failure is null, failure);
        }, iter: 3000);
    }
}
