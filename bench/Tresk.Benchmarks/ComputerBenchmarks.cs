/*
 * Times a computer seat choosing its card as leader, second, third or fourth player of a trick.
 * Setup plays one seeded deal four times, stopping each time with a different number of cards on
 * the table, and keeps the results as positions. Each benchmark asks the computer for a card from
 * one position and then restores the saved fields, so the next call starts from the same values.
 * Restoring is part of the measured time.
 */
using BenchmarkDotNet.Attributes;
using com.kelm.cardgames.core;
using com.kelm.cardgames.quill;
using com.kelm.cardgames.quill.ai;
using Tresk.Engine.Randomness;

namespace Tresk.Benchmarks;

/// <summary>
/// One computer decision in the middle of a deal, for each position of the trick: three tricks have been
/// played by computer seats, and the fourth is under way up to the deciding seat. Each iteration undoes what
/// the decision recorded, so every call sees the same position.
/// </summary>
[MemoryDiagnoser]
public class ComputerBenchmarks
{
    private readonly Position[] _positions = new Position[4];
    private readonly Computer _computer = new(new SeededRandomSource(17));

    [Params(3, 8)]
    public int Deal { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        // The index doubles as the number of cards already played in the open trick, which is why
        // Decide can pass it straight on as the serial.
        for (var serial = 0; serial < 4; serial++) _positions[serial] = Position.Build(Deal, tricksBefore: 3, serial);
    }

    [Benchmark]
    public int Leader() => Decide(0);

    [Benchmark]
    public int SecondSeat() => Decide(1);

    [Benchmark]
    public int ThirdSeat() => Decide(2);

    [Benchmark]
    public int FourthSeat() => Decide(3);

    private int Decide(int serial)
    {
        var position = _positions[serial];
        var value = _computer.PlayCard(position.Data, serial, position.Seat);
        // Must follow every decision; otherwise the next call would start from what this one left
        // behind.
        position.Restore();
        return value;
    }

    private sealed class Position
    {
        /// <summary>
        /// Copies of the fields a decision may change. If PlayCard comes to write any other state,
        /// that state has to be added here, in Save and in Restore.
        /// </summary>
        private int _play, _trump, _cvalue, _play1, _play2, _play3, _play4;
        private readonly int[] _played = new int[AbstractGameData.PLAYED_CARD_SLOTS];
        private readonly bool[] _spades = new bool[4];

        private Position(GameDataOffline data, int seat)
        {
            Data = data;
            Seat = seat;
        }

        public GameDataOffline Data { get; }

        public int Seat { get; }

        /// <summary>
        /// Deals from the seed, lets seat 1 bid, plays the full tricks and then the open one up to
        /// the deciding seat. The same seed gives every serial the same deal.
        /// </summary>
        public static Position Build(int seed, int tricksBefore, int serial)
        {
            var random = new SeededRandomSource(seed);
            var player = new StandardComputerPlayer(random);
            var data = Tresk.Rules.Headless.HandDeal.NewDealtGame(random);

            var (bid, trump) = player.Bid(data, 1);
            data.bidWinner = 1;
            // Seat 1 is the bid winner whatever it bids, so the clamp keeps the contract within 5
            // to 9. A bid of 6 gives team 1 a target of 6 tricks and team 0 a target of 4.
            data.winningBid = Math.Clamp(bid, 5, 9);
            data.trumpType = trump;
            data.team1TrickGainTarget = data.winningBid;
            data.team0TrickGainTarget = 10 - data.winningBid;
            data.SwapTrumpSuitEverywhere(trump);

            var leader = 1;
            // The bound is inclusive: with tricksBefore 3, rounds 0 to 2 play four cards each and
            // round 3 plays only serial cards. If seat 3 leads that round and serial is 2, seats 3
            // and 0 play and seat 1 decides.
            for (var trick = 0; trick <= tricksBefore; trick++)
            {
                data.ResetValueForNewTrickRound();
                var cards = trick < tricksBefore ? 4 : serial;
                var seat = leader;
                for (var k = 0; k < cards; k++)
                {
                    PlayOne(data, player, k, seat);
                    data.trickCompleteCount++;
                    seat = (seat + 1) % 4;
                }
                if (trick == tricksBefore)
                {
                    data.nextPlayer = seat;
                    var position = new Position(data, seat);
                    // Saved only once the open trick is set up, so that Restore returns to the
                    // moment of the decision.
                    position.Save();
                    return position;
                }
                var winner = data.GetGainer();
                data.AddLeadGain(winner);
                data.deck.Add(data.middleCards);
                data.middleCards.Clear();
                leader = winner;
            }
            // The last round always returns from inside the loop; the throw satisfies the
            // compiler.
            throw new InvalidOperationException("unreachable");
        }

        private static void PlayOne(GameDataOffline data, StandardComputerPlayer player, int serial, int seat) =>
            Tresk.Rules.Headless.HandDeal.PlayComputerCard(data, player, serial, seat);

        private void Save()
        {
            (_play, _trump, _cvalue) = (Data.play, Data.trump, Data.cvalue);
            (_play1, _play2, _play3, _play4) = (Data.play1, Data.play2, Data.play3, Data.play4);
            Array.Copy(Data.playedCard, _played, _played.Length);
            // Only the deciding seat's notes are kept, as that is the seat asked to play.
            Array.Copy(Data.botDatas[Seat].isPlayersHaveSpades, _spades, _spades.Length);
        }

        public void Restore()
        {
            (Data.play, Data.trump, Data.cvalue) = (_play, _trump, _cvalue);
            (Data.play1, Data.play2, Data.play3, Data.play4) = (_play1, _play2, _play3, _play4);
            Array.Copy(_played, Data.playedCard, _played.Length);
            Array.Copy(_spades, Data.botDatas[Seat].isPlayersHaveSpades, _spades.Length);
        }
    }
}
