/*
 * Holds the palettes of the four worlds as fixed data: one record type and one static array of its
 * instances, built once and then shared. Hex, imported statically from Ink, turns the literals
 * into SKColor values.
 */
using SkiaSharp;
using static FourFronts.ContentGen.Art.Ink;

namespace FourFronts.ContentGen.Art;

/// <summary>The colours of one world: its ground, its road and its build spots.</summary>
internal sealed record WorldLook(int Number, string Title, SKColor GroundLow, SKColor GroundHigh, SKColor Patch,
    SKColor RoadLow, SKColor RoadHigh, SKColor RoadEdge, SKColor Stone, SKColor Accent, SKColor ShadowTint)
{
    /// <summary>
    /// Number is the array index plus one. The nine colours are positional and share one type, so a
    /// swapped pair still compiles.
    /// </summary>
    public static readonly WorldLook[] All =
    [
        new(1, "Plateau", Hex(0x5f9a3e), Hex(0x8cc257), Hex(0x4d8534), Hex(0xa8875a), Hex(0xc7a676), Hex(0x7d6240), Hex(0x9c9a90), Hex(0xf2e15a), Hex(0x2c5a1c)),
        new(2, "Freezing Land", Hex(0xcfdfea), Hex(0xf7fbff), Hex(0xb4cfe2), Hex(0x9fb4c4), Hex(0xc2d3df), Hex(0x7d93a6), Hex(0xa9b8c6), Hex(0x7fd6ff), Hex(0x7d9cc4)),
        new(3, "Lava Land", Hex(0x34292a), Hex(0x57463e), Hex(0x2a2021), Hex(0x5d5550), Hex(0x7a716a), Hex(0x3a3330), Hex(0x6a5f58), Hex(0xff7a1a), Hex(0x100a0a)),
        new(4, "Desert Canyon", Hex(0xcfa86a), Hex(0xebcd92), Hex(0xbf935a), Hex(0x86705a), Hex(0xa58e72), Hex(0x6a5440), Hex(0xb09a80), Hex(0x6fb04a), Hex(0x8a5630)),
    ];
}
