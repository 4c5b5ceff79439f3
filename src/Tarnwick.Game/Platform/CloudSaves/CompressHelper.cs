using System.Buffers.Binary;
using System.IO.Compression;

namespace Tarnwick.Game.Platform.CloudSaves;

/// <summary>The zlib streams (a two-byte header, deflate data, an Adler-32 trailer) that carry data files in the cloud.</summary>
public static class CompressHelper
{
    private const int CodecChunk = 2048;

    /// <summary>The whole input as one zlib stream at the highest compression.</summary>
    public static byte[] DeflateBuffer(byte[] uncompressed)
    {
        Console.WriteLine("Size of Buffer to Deflate: {0} bytes.", uncompressed.Length);
        using var output = new MemoryStream();
        using (var zlib = new ZLibStream(output, CompressionLevel.SmallestSize, leaveOpen: true))
        {
            zlib.Write(uncompressed);
        }

        return output.ToArray();
    }

    /// <summary>The checksum of RFC 1950 over <paramref name="bytes"/>.</summary>
    public static uint Adler32(ReadOnlySpan<byte> bytes)
    {
        const uint Modulus = 65521;
        uint a = 1, b = 0;
        while (bytes.Length > 0)
        {
            // 5552 bytes is the most that can be summed before the 32-bit sums could overflow.
            var block = bytes[..Math.Min(5552, bytes.Length)];
            foreach (var value in block)
            {
                a += value;
                b += a;
            }

            a %= Modulus;
            b %= Modulus;
            bytes = bytes[block.Length..];
        }

        return (b << 16) | a;
    }

    /// <summary>
    /// The bytes of a zlib stream, refused when they would exceed <paramref name="maxBytes"/> (a small stream can claim
    /// a huge file), when the header is missing or when the stream is cut short or damaged.
    /// </summary>
    public static byte[] InflateBuffer(byte[] compressed, int maxBytes)
    {
        Console.WriteLine("Size of Buffer to Inflate: {0} bytes.", compressed.Length);
        // The header's check bits: the first two bytes read as a big-endian number are a multiple of 31, method 8.
        if (compressed.Length < 6 || (compressed[0] & 0x0F) != 8 || ((compressed[0] << 8) | compressed[1]) % 31 != 0)
        {
            throw new InvalidDataException("inflating: the data has no zlib header.");
        }

        try
        {
            using var input = new MemoryStream(compressed, writable: false);
            using var zlib = new ZLibStream(input, CompressionMode.Decompress);
            using var output = new MemoryStream();
            var chunk = new byte[81920];
            int read;
            while ((read = zlib.Read(chunk, 0, chunk.Length)) > 0)
            {
                if (output.Length + read > maxBytes)
                {
                    throw new InvalidDataException($"inflating: the data grows beyond the {maxBytes} bytes allowed.");
                }

                output.Write(chunk, 0, read);
            }

            // The trailer is checked here: a stream cut short or run on ends in bytes that are not its checksum.
            var bytes = output.ToArray();
            if (BinaryPrimitives.ReadUInt32BigEndian(compressed.AsSpan(compressed.Length - 4)) != Adler32(bytes))
            {
                throw new InvalidDataException("inflating: the stream is cut short or damaged (its checksum does not match).");
            }

            return bytes;
        }
        catch (InvalidDataException e) when (!e.Message.StartsWith("inflating: ", StringComparison.Ordinal))
        {
            throw new InvalidDataException("inflating: " + e.Message, e);
        }
    }

    /// <summary>The whole input as raw deflate data (no zlib header or trailer) at the highest compression.</summary>
    public static byte[] ZlibCodecCompress(byte[] uncompressed)
    {
        using var output = new MemoryStream();
        using (var deflate = new DeflateStream(output, CompressionLevel.SmallestSize, leaveOpen: true))
        {
            for (var at = 0; at < uncompressed.Length; at += CodecChunk)
            {
                deflate.Write(uncompressed, at, Math.Min(CodecChunk, uncompressed.Length - at));
            }
        }

        return output.ToArray();
    }

    /// <summary>The bytes of raw deflate data as <see cref="ZlibCodecCompress"/> makes it.</summary>
    public static byte[] ZlibCodecDecompress(byte[] compressed)
    {
        try
        {
            using var input = new MemoryStream(compressed, writable: false);
            using var deflate = new DeflateStream(input, CompressionMode.Decompress);
            using var output = new MemoryStream();
            var chunk = new byte[CodecChunk];
            int read;
            while ((read = deflate.Read(chunk, 0, chunk.Length)) > 0)
            {
                output.Write(chunk, 0, read);
            }

            return output.ToArray();
        }
        catch (InvalidDataException e)
        {
            throw new InvalidDataException("inflating: " + e.Message, e);
        }
    }
}
