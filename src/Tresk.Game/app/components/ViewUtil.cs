using System.Globalization;

namespace com.kelm.app;

/// <summary>Seat-to-screen mapping and compact number texts.</summary>
public static class ViewUtil
{
    /// <summary>View position of <paramref name="seat"/>: 0 is the user at the bottom, then round the table.</summary>
    public static int MapParticipantSeatToView(int seat, int mySeat, int totalSeats)
    {
        if (mySeat <= 0) return seat;
        var view = seat - mySeat;
        return view < 0 ? view + totalSeats : view;
    }

    /// <summary>Seat shown at view position <paramref name="view"/>.</summary>
    public static int MapViewToPlayerSeat(int view, int mySeat, int totalSeats)
    {
        if (mySeat <= 0 || totalSeats <= 0) return view;
        return (view + mySeat) % totalSeats;
    }

    /// <summary>999 → "999", 1234 → "1K", 1234567 → "1.23M", 2500000000 → "2.50B"; halves round away from zero.</summary>
    public static string FormatNumber(long chips) => FormatNumber(chips, true);

    /// <summary>
    /// As <see cref="FormatNumber(long)"/>; without decimals millions and billions are whole numbers too.
    /// The value is rounded in its band first, and a value that rounds up to a thousand of its band is
    /// shown in the next one: 999,500 reads "1.00M", not "1000K".
    /// </summary>
    public static string FormatNumber(long chips, bool isUseDecimeal)
    {
        var magnitude = chips == long.MinValue ? decimal.Negate(long.MinValue) : Math.Abs(chips);
        if (magnitude <= 999) return chips.ToString(CultureInfo.InvariantCulture);
        var decimals = isUseDecimeal ? 2 : 0;
        var k = Math.Round(chips / 1_000m, 0, MidpointRounding.AwayFromZero);
        if (Math.Abs(k) < 1_000) return Text(k, 0, "K");
        var m = Math.Round(chips / 1_000_000m, decimals, MidpointRounding.AwayFromZero);
        if (Math.Abs(m) < 1_000) return Text(m, decimals, "M");
        return Text(Math.Round(chips / 1_000_000_000m, decimals, MidpointRounding.AwayFromZero), decimals, "B");
    }

    /// <summary>Digits grouped in threes with single spaces: 1234567 → "1 234 567".</summary>
    public static string FormatNumberBySpace(long chips)
    {
        var format = (NumberFormatInfo)CultureInfo.InvariantCulture.NumberFormat.Clone();
        format.NumberGroupSeparator = " ";
        return chips.ToString("#,0", format);
    }

    private static string Text(decimal value, int decimals, string suffix) =>
        value.ToString(decimals == 0 ? "0" : "0.00", CultureInfo.InvariantCulture) + suffix;
}
