using System.Buffers.Binary;

namespace FourFronts.ContentGen.Packing;

/// <summary>
/// The icon containers of the two desktops that want one file with every size: a Windows
/// .ico and a macOS .icns, both holding the PNG pictures as they are (both formats accept
/// PNG entries), so nothing is re-encoded and the files stay byte-identical across runs.
/// </summary>
internal static class IconFiles
{
    /// <param name="pngs">Size in pixels and PNG bytes, each size at most 256.</param>
    public static byte[] Ico(IReadOnlyList<(int Size, byte[] Png)> pngs)
    {
        const int header = 6, entry = 16;
        using var file = new MemoryStream();
        var bytes = new byte[header + entry * pngs.Count];
        BinaryPrimitives.WriteUInt16LittleEndian(bytes.AsSpan(2), 1); // an icon, not a cursor
        BinaryPrimitives.WriteUInt16LittleEndian(bytes.AsSpan(4), (ushort)pngs.Count);
        var offset = bytes.Length;
        for (var i = 0; i < pngs.Count; i++)
        {
            var (size, png) = pngs[i];
            if (size > 256) throw new ArgumentException($"an .ico holds sizes up to 256, not {size}");
            var at = bytes.AsSpan(header + entry * i);
            at[0] = (byte)(size == 256 ? 0 : size); // 0 means 256
            at[1] = (byte)(size == 256 ? 0 : size);
            BinaryPrimitives.WriteUInt16LittleEndian(at[4..], 1); // colour planes
            BinaryPrimitives.WriteUInt16LittleEndian(at[6..], 32); // bits per pixel
            BinaryPrimitives.WriteUInt32LittleEndian(at[8..], (uint)png.Length);
            BinaryPrimitives.WriteUInt32LittleEndian(at[12..], (uint)offset);
            offset += png.Length;
        }

        file.Write(bytes);
        foreach (var (_, png) in pngs) file.Write(png);
        return file.ToArray();
    }

    /// <param name="pngs">Size in pixels and PNG bytes; sizes without an .icns type are left out.</param>
    public static byte[] Icns(IReadOnlyList<(int Size, byte[] Png)> pngs)
    {
        using var body = new MemoryStream();
        foreach (var (size, png) in pngs)
        {
            foreach (var type in IcnsTypes(size))
            {
                var head = new byte[8];
                System.Text.Encoding.ASCII.GetBytes(type, head);
                BinaryPrimitives.WriteUInt32BigEndian(head.AsSpan(4), (uint)(png.Length + 8));
                body.Write(head);
                body.Write(png);
            }
        }

        var file = new byte[8 + body.Length];
        System.Text.Encoding.ASCII.GetBytes("icns", file);
        BinaryPrimitives.WriteUInt32BigEndian(file.AsSpan(4), (uint)file.Length);
        body.ToArray().CopyTo(file, 8);
        return file;
    }

    /// <summary>
    /// The .icns entries a picture of this size serves: its own size, and the Retina
    /// ("@2x") entry of the size half as large, up to 1024 pixels for 512@2x.
    /// </summary>
    private static string[] IcnsTypes(int size) => size switch
    {
        16 => ["icp4"],
        32 => ["icp5", "ic11"],
        64 => ["icp6", "ic12"],
        128 => ["ic07"],
        256 => ["ic08", "ic13"],
        512 => ["ic09", "ic14"],
        1024 => ["ic10"],
        _ => [],
    };
}
