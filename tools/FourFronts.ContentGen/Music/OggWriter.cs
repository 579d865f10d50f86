/*
 * Puts silence in front of the loop, writes the three Vorbis header packets, then feeds the audio
 * to the encoder in blocks. Drain moves packets from the encoder state into the Ogg stream, and
 * Flush moves pages from the stream to the file. The order matters: headers, audio, the
 * end-of-stream mark, then a last drain and a forced flush to get out what is still held back.
 */
using OggVorbisEncoder;

namespace FourFronts.ContentGen.Music;

/// <summary>
/// Encodes a stereo loop as Ogg Vorbis. The encoder swallows the first 1024 samples, so
/// that much silence goes in first; the stream serial is fixed and no tags carry dates,
/// so the same music gives the same file.
/// </summary>
internal static class OggWriter
{
    private const int Lead = 1024;
    private const int Chunk = 1024;

    public static void Write(string path, StereoBuffer music, float quality, string title)
    {
        var total = Lead + music.Length;
        var left = new float[total];
        var right = new float[total];
        Array.Copy(music.Left, 0, left, Lead, music.Length);
        Array.Copy(music.Right, 0, right, Lead, music.Length);

        var info = VorbisInfo.InitVariableBitRate(2, Audio.Synth.Rate, quality);
        var stream = new OggStream(0x46464d55);
        var comments = new Comments();
        comments.AddTag("TITLE", title);
        stream.PacketIn(HeaderPacketBuilder.BuildInfoPacket(info));
        stream.PacketIn(HeaderPacketBuilder.BuildCommentsPacket(comments));
        stream.PacketIn(HeaderPacketBuilder.BuildBooksPacket(info));
        using var file = File.Create(path);
        // Forcing out the partly filled page makes the audio start on a fresh page, as Ogg Vorbis
        // requires.
        Flush(stream, file, true);

        var state = ProcessingState.Create(info);
        var buffer = new[] { new float[Chunk], new float[Chunk] };
        for (var at = 0; at < total; at += Chunk)
        {
            // The last block may be short: a total of 2500 goes in as 1024, 1024 and 452, and
            // count keeps older samples left in the buffer out of the stream.
            var count = Math.Min(Chunk, total - at);
            Array.Copy(left, at, buffer[0], 0, count);
            Array.Copy(right, at, buffer[1], 0, count);
            state.WriteData(buffer, count, 0);
            Drain(state, stream, file);
        }
        state.WriteEndOfStream();
        Drain(state, stream, file);
        Flush(stream, file, true);
    }

    private static void Drain(ProcessingState state, OggStream stream, Stream file)
    {
        while (!stream.Finished && state.PacketOut(out var packet))
        {
            stream.PacketIn(packet);
            Flush(stream, file, false);
        }
    }

    /// <summary>
    /// Without force only pages that have filled up come out; with it a partly filled one does too.
    /// </summary>
    private static void Flush(OggStream stream, Stream file, bool force)
    {
        while (stream.PageOut(out var page, force))
        {
            file.Write(page.Header, 0, page.Header.Length);
            file.Write(page.Body, 0, page.Body.Length);
        }
    }
}
