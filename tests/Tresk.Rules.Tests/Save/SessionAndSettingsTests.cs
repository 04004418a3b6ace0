/*
 * Checks that GameSettings reads and writes its choices through a settings store and accepts only
 * offered values. Each test starts from a fresh MemorySettingsStore, so stored keys can be set or
 * read directly beside the properties. A last test covers the game type of a new session.
 */
using com.kelm.cardgames.core;
using com.kelm.cardgames.quill;
using Tresk.Engine.Storage;

namespace Tresk.Rules.Tests.Save;

public class SessionAndSettingsTests
{
    /// <summary>
    /// The store is empty here, so both values come from the defaults.
    /// </summary>
    [Fact]
    public void Settings_DefaultTo51AndHigh()
    {
        var settings = new GameSettings(new MemorySettingsStore());
        Assert.Equal((51, FrameRateOption.high), (settings.SelectedScoreLength, settings.SelectedFrameRateOption));
    }

    /// <summary>
    /// The last three rows hold values that are not offered. The text "1" would pass a plain enum
    /// parse as a number, and "High" differs only in case, so names have to match exactly. The
    /// lengths 0, -26 and 52 fall back to 51.
    /// </summary>
    [Theory]
    [InlineData(26, "system", 26, FrameRateOption.system)]
    [InlineData(101, "mid", 101, FrameRateOption.mid)]
    [InlineData(0, "fast", 51, FrameRateOption.high)]
    [InlineData(-26, "1", 51, FrameRateOption.high)]
    [InlineData(52, "High", 51, FrameRateOption.high)]
    public void Settings_ReadStoredValues_UnofferedOnesFallBackToDefaults(int storedLength, string storedRate, int length, FrameRateOption rate)
    {
        var store = new MemorySettingsStore();
        store.SetInt("settings.score.selected", storedLength);
        store.SetString("settings.framerate.selected", storedRate);
        var settings = new GameSettings(store);
        Assert.Equal((length, rate), (settings.SelectedScoreLength, settings.SelectedFrameRateOption));
    }

    [Fact]
    public void Settings_SettersWriteAtOnce_ByName()
    {
        var store = new MemorySettingsStore();
        var settings = new GameSettings(store);
        settings.SelectedScoreLength = 101;
        settings.SelectedFrameRateOption = FrameRateOption.mid;
        Assert.Equal(101, store.GetInt("settings.score.selected"));
        Assert.Equal("mid", store.GetString("settings.framerate.selected"));

        // A second object over the same store shows that the values come from the store and not
        // from the first object's memory.
        var again = new GameSettings(store);
        Assert.Equal((101, FrameRateOption.mid), (again.SelectedScoreLength, again.SelectedFrameRateOption));
    }

    /// <summary>
    /// The refused value raises no exception. Both the property and the store are checked, since a
    /// bad length written to the store would be met at the next start.
    /// </summary>
    [Fact]
    public void Settings_RefuseUnofferedLength_KeepingThePreviousOne()
    {
        var store = new MemorySettingsStore();
        var settings = new GameSettings(store) { SelectedScoreLength = 26 };
        settings.SelectedScoreLength = 0;
        Assert.Equal(26, settings.SelectedScoreLength);
        Assert.Equal(26, store.GetInt("settings.score.selected"));
    }

    [Fact]
    public void NewSession_PlaysThisGame()
    {
        Assert.Equal(GameMode.Tresk4, new GameSession().type);
    }
}
