/*
 * Checks that Computer.IsLegalCard, which the computer player relies on, agrees with IsPlayable,
 * the rule applied to the user. The first test plays whole random deals through ComparingPlayer,
 * which asks both rules about the hand before each card and then lets a random legal player
 * choose. The second pins the follow-suit rule on small hand-made tricks, where the expected
 * answer is written out.
 */
using com.kelm.cardgames.quill;
using com.kelm.cardgames.quill.ai;
using CsCheck;
using Tresk.Engine.Randomness;

namespace Tresk.Rules.Tests.Ai;

public sealed class LegalityTests
{
    /// <summary>Before each card, compares the computer's legality test with the user's rule for every card in hand.</summary>
    private sealed class ComparingPlayer(IRandomSource random) : IComputerPlayer
    {
        /// <summary>
        /// Chooses the card really played, so the deal moves on whatever the comparison finds.
        /// </summary>
        private readonly RandomLegalComputerPlayer _inner = new(random);

        /// <summary>
        /// Keeps the first disagreement only; the test reads it once the deal is over.
        /// </summary>
        public string? Mismatch { get; private set; }

        public int PlayCard(AbstractGameData gameData, int participantSerial, int seat)
        {
            // The last entry also turns isTrumpFree off, because that flag is set from canLead.
            foreach (var (overTrump, sideOff, canLead) in new[] { (false, false, true), (true, false, true), (true, true, true), (false, false, false) })
            {
                // This is the live deal, so the flags and play1 are put back before the inner
                // player chooses.
                var saved = (gameData.isForceOverTrump, gameData.isForceTrumpOnSideOff, gameData.canLeadWithTrump, gameData.isTrumpFree, gameData.play1);
                (gameData.isForceOverTrump, gameData.isForceTrumpOnSideOff, gameData.canLeadWithTrump, gameData.isTrumpFree) = (overTrump, sideOff, canLead, canLead);
                foreach (var card in gameData.GetParticipantCardsInSeat(seat))
                {
                    // IsPlayable takes no argument and reads the candidate card from play1, while
                    // IsLegalCard is handed the seat and card.
                    gameData.play1 = card.rawValue;
                    var user = gameData.IsPlayable();
                    var computer = Computer.IsLegalCard(gameData, seat, card.rawValue);
                    if (user != computer && Mismatch is null)
                        Mismatch = $"card {card.rawValue} seat {seat}: user rule {user}, computer {computer} (play {gameData.play}, trump {gameData.trump}, flags {overTrump}/{sideOff}/{canLead})";
                }
                (gameData.isForceOverTrump, gameData.isForceTrumpOnSideOff, gameData.canLeadWithTrump, gameData.isTrumpFree, gameData.play1) = saved;
            }
            return _inner.PlayCard(gameData, participantSerial, seat);
        }

        public (int bid, int trump) Bid(AbstractGameData gameData, int seat) => _inner.Bid(gameData, seat);
    }

    [Fact]
    public void TheComputersLegalityTest_AgreesWithTheUsersRule_UnderEveryFlagSetting()
    {
        Gen.Int[0, int.MaxValue].Sample(seed =>
        {
            // Declared inside the sample, so each seed has its own player, and outside the
            // factory, so Mismatch can be read afterwards.
            ComparingPlayer? player = null;
            var failure = DealRunner.Play(seed, r => player = new ComparingPlayer(r), bid: null);
            Assert.True(failure is null, failure);
            Assert.True(player!.Mismatch is null, player.Mismatch);
        }, iter: 300);
    }

    [Theory]
    // hand, trick so far → cards the seat may not play
    [InlineData("7h 8c rj", "9h", "8c")]             // hearts owed; the joker is always free
    [InlineData("7c 8c rj", "9h", "")]               // void: anything
    [InlineData("7s 8c rj", "9s", "8c")]             // trumps owed on a trump lead
    [InlineData("7s 8c 9h", "", "")]                 // a leader may lead anything
    public void IsLegalCard_FollowsSuitWhenAble(string hand, string trick, string refused)
    {
        var table = new AiTable().Trick(0, trick);
        // The acting seat follows from the trick, so the hand can be dealt only after the trick is
        // laid.
        var seat = table.Next;
        foreach (var raw in AiTable.Raws(hand)) table.Data.playerCards[seat].Add(table.Data.deck.DealCardWithRawValue(raw)!);
        var refusedRaws = AiTable.Raws(refused);
        foreach (var raw in AiTable.Raws(hand))
            Assert.Equal(!refusedRaws.Contains(raw), Computer.IsLegalCard(table.Data, seat, raw));
        // No row holds the ace of diamonds: a card outside the hand is refused even to a leader or
        // a void seat.
        Assert.False(Computer.IsLegalCard(table.Data, seat, AiTable.Raw("Ad")));
    }
}
