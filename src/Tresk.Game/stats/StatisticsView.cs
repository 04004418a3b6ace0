using Tresk.Game.App.Shell;
using com.kelm.cardgames.core;
using com.kelm.cardgames.quill;
using common.ui;
using Tresk.Engine.Nodes;
using Tresk.Game.App.Lobby;

namespace cardgames.stats;

/// <summary>
/// The lobby's statistics popup. Each time it opens it reads the numbers afresh from the profile, so
/// it always shows what the last match left behind.
/// </summary>
public sealed class StatisticsView : BasePopupView
{
    public static readonly ResultSprite DefaultWin = new("win", ShellUi.Win, "W");
    public static readonly ResultSprite DefaultLoss = new("loss", ShellUi.Loss, "L");
    public static readonly ResultSprite DefaultNone = new("none", ShellUi.None, "–");

    public required StatisticsViewHolder statViewHolder;
    public ButtonNode? btnClose;

    /// <summary>Offers to clear the figures; its owner asks for confirmation first.</summary>
    public ButtonNode? btnReset;
    public ResultSprite winResultSprite = DefaultWin;
    public ResultSprite lossResultSprite = DefaultLoss;
    public ResultSprite noResultSprite = DefaultNone;

    private readonly PlayerProfile _profile;

    public StatisticsView(PlayerProfile profile) => _profile = profile;

    public void Show()
    {
        Fill(GameMode.Tresk4);
        Open();
    }

    /// <summary>"Won against Easy 1 of 2 · Standard 3 of 5 · Expert 0 of 1": completed matches by the opponents' level.</summary>
    public static string LevelRecordText(IStatManager stats) =>
        "Won against " + string.Join(" · ", Enum.GetValues<ComputerLevel>().Select(level =>
        {
            var (completed, won) = stats.GetLevelMatchCounts(level);
            return $"{level} {won} of {completed}";
        }));

    /// <summary>"1 unfinished: not won or lost yet", or nothing when every played match is finished.</summary>
    public static string UnfinishedNote(int unfinished) => unfinished > 0 ? $"{unfinished} unfinished: not won or lost yet" : "";

    /// <summary>"2 of them given up", or nothing when every loss was played to the end.</summary>
    public static string GivenUpNote(int givenUp) => givenUp > 0 ? $"{givenUp} of them given up" : "";

    /// <summary>Writes the numbers and the last results of <paramref name="mode"/> into the holder.</summary>
    public void Fill(GameMode mode)
    {
        var stats = StatManagerFactory.GetStatmanager(mode, _profile);
        var h = statViewHolder;
        h.matchPlayCount.Text = stats.GetMatchPlayCount().ToString();
        h.matchWinCount.Text = stats.GetMatchWinCount().ToString();
        h.matchLossCount.Text = stats.GetMatchLoseCount().ToString();
        // Of the finished matches, so played = won + lost + the unfinished one the note names.
        h.matchWinRate.Text = $"{(int)stats.GetMatchWinRate()}%";
        h.matchPlayNote?.Show(UnfinishedNote(stats.GetMatchUnfinishedCount()));
        h.matchLossNote?.Show(GivenUpNote(stats.GetMatchGivenUpCount()));
        h.matchWinStreak.Text = stats.GetMatchWinStreak().ToString();
        h.bestMatchWinStreak.Text = stats.GetHighestMatchWinStreak().ToString();

        if (h.levelRecord is { } levelRecord) levelRecord.Text = LevelRecordText(stats);

        var results = stats.GetLast5MatchResult();
        if (h.recentForm is { } form) form.Text = RecentForm.Sentence(results);
        var images = h.last5MatchResult;
        var image = images.Count - 1;
        for (var entry = results.Count - 1; image >= 0 && entry >= 0; image--, entry--)
        {
            images[image].Parent?.SetActive(true);
            images[image].sprite = results[entry] switch
            {
                "" => noResultSprite,
                "W" => winResultSprite,
                _ => lossResultSprite,
            };
        }
        for (; image >= 0; image--) images[image].Parent?.SetActive(false);
    }
}
