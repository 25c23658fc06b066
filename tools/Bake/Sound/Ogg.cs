using System.Buffers.Binary;
using OggVorbisEncoder;

namespace TessellaQuest.Bake.Sound;

/// <summary>Encodes samples as Ogg Vorbis, so that exactly those samples come out of the decoder.</summary>
static class Ogg
{
    const float Quality = 0.5f;
    const int Chunk = 1024;

    /// <summary>The encoder spends this many samples on its first half window, and they are never decoded.</summary>
    const int LeadIn = 1024;

    /// <summary>A clip's length, which the header of its last page gives after six other bytes.</summary>
    public static long SampleCount(ReadOnlySpan<byte> file) =>
        BinaryPrimitives.ReadInt64LittleEndian(file[(file.LastIndexOf("OggS\0\u0004"u8) + 6)..]);

    public static byte[] Encode(float[][] channels, bool loops)
    {
        var info = VorbisInfo.InitVariableBitRate(channels.Length, Units.SampleRate, Quality);
        var ogg = new OggStream(serialNumber: 1);
        var file = new MemoryStream();
        ogg.PacketIn(HeaderPacketBuilder.BuildInfoPacket(info));
        ogg.PacketIn(HeaderPacketBuilder.BuildCommentsPacket(new Comments()));
        ogg.PacketIn(HeaderPacketBuilder.BuildBooksPacket(info));
        WritePages(force: true);

        var encoder = ProcessingState.Create(info);
        var padded = Array.ConvertAll(channels, channel => WithLeadIn(channel, loops));
        for (var start = 0; start < padded[0].Length; start += Chunk)
        {
            encoder.WriteData(padded, Math.Min(Chunk, padded[0].Length - start), start);
            WritePackets();
        }
        encoder.WriteEndOfStream();
        WritePackets();
        WritePages(force: true);
        return file.ToArray();

        void WritePackets()
        {
            while (!ogg.Finished && encoder.PacketOut(out var packet))
            {
                ogg.PacketIn(packet);
                WritePages(force: false);
            }
        }

        void WritePages(bool force)
        {
            while (ogg.PageOut(out var page, force))
            {
                file.Write(page.Header);
                file.Write(page.Body);
            }
        }
    }

    /// <summary>Leads a loop in with its own end, so that the encoder sees no edge at the seam.</summary>
    static float[] WithLeadIn(float[] samples, bool loops) =>
        [.. loops ? samples[^LeadIn..] : new float[LeadIn], .. samples];
}
