/*
 * Runs FontFileCheck.Problem on the shipped fonts, where null means sound, and on damaged input,
 * where any result but null passes.
 */
using FourFronts.Desktop.Hosting;
using FourFronts.Desktop.Rendering;

namespace FourFronts.Desktop.Tests.Rendering;

public sealed class FontFileCheckTests
{
    private static byte[] Shipped(string name) => File.ReadAllBytes(Path.Combine(HostSetup.ContentRoot, "Fonts", name));

    [Theory]
    [InlineData("Display.ttf")]
    [InlineData("Body.ttf")]
    [InlineData("Symbols.ttf")]
    public void The_shipped_fonts_are_sound(string name) => Assert.Null(FontFileCheck.Problem(Shipped(name)));

    [Theory]
    [InlineData("a flipped byte")]
    [InlineData("cut in half")]
    [InlineData("not a font")]
    [InlineData("empty")]
    public void A_damaged_font_is_found_before_the_rasteriser_reads_it(string damage)
    {
        var font = Shipped("Body.ttf");
        // The last arm serves "empty", and a misspelt case name would land there too, so a new
        // kind of damage needs its own arm.
        var damaged = damage switch
        {
            "a flipped byte" => Flip(font, font.Length / 2),
            "cut in half" => font[..(font.Length / 2)],
            "not a font" => "<html>404</html>"u8.ToArray(),
            _ => [],
        };

        Assert.NotNull(FontFileCheck.Problem(damaged));
    }

    private static byte[] Flip(byte[] font, int at)
    {
        // XOR with a non-zero value changes the byte whatever it held, so the copy differs from
        // the font.
        var copy = (byte[])font.Clone();
        copy[at] ^= 0x5A;
        return copy;
    }
}
