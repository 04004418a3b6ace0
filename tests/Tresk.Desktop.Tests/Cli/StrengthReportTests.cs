/*
 * Checks that a points difference passed through StrengthReport.Signed shows a single sign:
 * -0.0004 rounds to +0.000, while -0.0006 rounds to -0.001 and stays negative.
 */
using System.Globalization;
using Tresk.Desktop.Cli;

namespace Tresk.Desktop.Tests.Cli;

public class StrengthReportTests
{
    [Theory]
    [InlineData(-0.0, "+0.000")]
    [InlineData(-0.0004, "+0.000")]
    [InlineData(-0.0006, "-0.001")]
    [InlineData(1.2344, "+1.234")]
    [InlineData(-3.3, "-3.300")]
    public void PointsDifference_ReadsWithOneSign(double difference, string shown) =>
        Assert.Equal(shown, string.Format(CultureInfo.InvariantCulture, "{0:+0.000;-0.000;+0.000}", StrengthReport.Signed(difference)));
}
