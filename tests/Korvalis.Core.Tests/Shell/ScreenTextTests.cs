/*
 * Checks that a size grows only when its pixel height is under 10: 15 × 0.385 = 5.775 becomes 10 /
 * 0.385 ≈ 25.97, while a scale of 0 leaves it unchanged.
 */
using Korvalis.Core.Shell;

namespace Korvalis.Core.Tests.Shell;

public class ScreenTextTests
{
    [Theory]
    [InlineData(15, 0.385, 25.97)]
    [InlineData(50, 0.385, 50)]
    [InlineData(15, 1.0, 15)]
    [InlineData(8, 1.0, 10)]
    [InlineData(15, 0, 15)]
    public void ATextIsDrawnNoSmallerThanTenPixels(double size, double pixelsPerUnit, double drawn) =>
        Assert.Equal(drawn, ScreenText.DrawnSize(size, pixelsPerUnit), 2);
}
