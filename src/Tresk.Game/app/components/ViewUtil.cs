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

    /// <summary>As <see cref="FormatNumber(long)"/>; without decimals millions and billions are whole numbers too.</summary>
    public static string FormatNumber(long chips, bool isUseDecimeal)
    {
        var magnitude = chips == long.MinValue ? decimal.Negate(long.MinValue) : Math.Abs(chips);
        if (magnitude <= 999) return chips.ToString(CultureInfo.InvariantCulture);
        if (magnitude <= 999_999) return Scaled(chips, 1_000m, 0, "K");
        if (magnitude <= 999_999_999) return Scaled(chips, 1_000_000m, isUseDecimeal ? 2 : 0, "M");
        return Scaled(chips, 1_000_000_000m, isUseDecimeal ? 2 : 0, "B");
    }

    /// <summary>Digits grouped in threes with single spaces: 1234567 → "1 234 567".</summary>
    public static string FormatNumberBySpace(long chips)
    {
        var format = (NumberFormatInfo)CultureInfo.InvariantCulture.NumberFormat.Clone();
        format.NumberGroupSeparator = " ";
        return chips.ToString("#,0", format);
    }

    private static string Scaled(long chips, decimal unit, int decimals, string suffix)
    {
        var value = Math.Round(chips / unit, decimals, MidpointRounding.AwayFromZero);
        return value.ToString(decimals == 0 ? "0" : "0.00", CultureInfo.InvariantCulture) + suffix;
    }
}
