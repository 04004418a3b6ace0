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

    /// <summary>Writes the numbers and the last results of <paramref name="mode"/> into the holder.</summary>
    public void Fill(GameMode mode)
    {
        var stats = StatManagerFactory.GetStatmanager(mode, _profile);
        var plays = stats.GetMatchPlayCount();
        var wins = stats.GetMatchWinCount();
        var saved = stats.HasSavedMatch() ? 1 : 0;
        var rate = plays != 0 && plays - saved != 0 && wins != 0 ? wins * 100 / (plays - saved) : 0;

        var h = statViewHolder;
        h.matchPlayCount.Text = plays.ToString();
        h.matchWinCount.Text = wins.ToString();
        h.matchLossCount.Text = stats.GetMatchLoseCount().ToString();
        h.matchWinRate.Text = $"{rate}%";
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
