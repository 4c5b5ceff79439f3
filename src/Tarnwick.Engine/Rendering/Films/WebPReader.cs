/*
 * Makes a single forward pass over the stream through a ChunkStream, whose Position is the shared
 * cursor that tells both methods where they stand. Read checks the RIFF header, then walks the
 * chunks: VP8X must come first and gives the canvas, ANIM must precede any ANMF and gives the loop
 * count, and each ANMF goes to Frame, which consumes it and returns its duration in milliseconds.
 * Checks on the file as a whole follow the walk, and the result is a FilmHeader that Film.Read
 * turns into frame end times. Nothing is kept between calls.
 */
namespace Tarnwick.Engine.Rendering;

/// <summary>
/// Reads the timing of an animated WebP from its chunk headers (VP8X, ANIM and each ANMF) without decoding a
/// picture. Everything a file claims is checked against the bytes it really has and against fixed limits before
/// it is believed, so a broken or hostile file ends in an <see cref="InvalidDataException"/> saying what is wrong.
/// </summary>
public static class WebPReader
{
    /// <summary>The widest and tallest canvas accepted: a renderer keeps whole canvases of pixels.</summary>
    public const int MaxSide = 16384;

    /// <summary>The most frames accepted: over half an hour at 30 frames a second.</summary>
    public const int MaxFrames = 65536;

    private const byte AnimationFlag = 0x02;
    /// <summary>
    /// Bytes of fixed fields at the start of an ANMF chunk. It also sizes the buffer shared by the
    /// other chunks, so it can't drop below the 10 bytes read from VP8X.
    /// </summary>
    private const int FrameHeaderSize = 16;

    public static FilmHeader Read(Stream stream)
    {
        var reader = new ChunkStream(stream);
        Span<byte> head = stackalloc byte[12];
        reader.Read(head, "the RIFF header");
        if (!head[..4].SequenceEqual("RIFF"u8) || !head[8..12].SequenceEqual("WEBP"u8))
        {
            throw new InvalidDataException("not a WebP file: it does not start with RIFF....WEBP");
        }

        // The RIFF size counts from the form type on; chunks must end inside it.
        var end = 8 + (long)ChunkStream.UInt32(head[4..8]);
        // Both buffers are allocated outside the loop and reused, because stack memory is released
        // only when the method returns.
        Span<byte> chunk = stackalloc byte[8];
        Span<byte> fields = stackalloc byte[FrameHeaderSize];
        var width = 0;
        var height = 0;
        // -1 means that no ANIM chunk has been seen; a real count is 0 to 65535, and 0 already
        // means for ever.
        var loops = -1;
        var durations = new List<int>();
        var first = true;
        // Each branch has to consume the chunk's payload and its padding, or the next turn would
        // take payload bytes for a header. Bytes after the RIFF size are left unread.
        while (reader.Position < end)
        {
            var at = reader.Position;
            if (end - at < 8)
            {
                throw new InvalidDataException($"{end - at} stray bytes at byte {at}, too few for a chunk");
            }

            reader.Read(chunk, "a chunk header");
            var code = chunk[..4];
            var size = ChunkStream.UInt32(chunk[4..8]);
            // RIFF follows a payload of odd length with a pad byte that its size leaves out: size
            // 7 takes up 8 bytes, size 8 takes up 8.
            var padded = size + (size & 1);
            if (padded > end - reader.Position)
            {
                throw new InvalidDataException($"chunk {ChunkStream.Code(code)} at byte {at} claims {size} bytes, past the end of the file");
            }

            if (first)
            {
                first = false;
                if (code.SequenceEqual("VP8 "u8) || code.SequenceEqual("VP8L"u8))
                {
                    throw new InvalidDataException("a still WebP: a film is an animated WebP");
                }

                if (!code.SequenceEqual("VP8X"u8) || size < 10)
                {
                    throw new InvalidDataException($"an animated WebP starts with a VP8X chunk, not {ChunkStream.Code(code)}");
                }

                reader.Read(fields[..10], "the VP8X chunk");
                if ((fields[0] & AnimationFlag) == 0)
                {
                    throw new InvalidDataException("a still WebP: its VP8X chunk has no animation flag");
                }

                // The file stores each side less one in 24 bits, so 639 means 640 pixels and a
                // side of zero cannot be expressed.
                width = ChunkStream.UInt24(fields[4..7]) + 1;
                height = ChunkStream.UInt24(fields[7..10]) + 1;
                if (width > MaxSide || height > MaxSide)
                {
                    throw new InvalidDataException($"its canvas of {width}×{height} is larger than {MaxSide}×{MaxSide}");
                }

                reader.Skip(padded - 10, "the VP8X chunk");
            }
            else if (code.SequenceEqual("ANIM"u8))
            {
                if (size < 6)
                {
                    throw new InvalidDataException($"the ANIM chunk at byte {at} has {size} bytes, fewer than 6");
                }

                reader.Read(fields[..6], "the ANIM chunk");
                // The count is little-endian after four bytes that are not used here: bytes 3 and
                // 1 give 259. A later ANIM chunk would replace it.
                loops = fields[4] | (fields[5] << 8);
                reader.Skip(padded - 6, "the ANIM chunk");
            }
            else if (code.SequenceEqual("ANMF"u8))
            {
                if (loops < 0)
                {
                    throw new InvalidDataException($"frame {durations.Count} at byte {at} comes before the ANIM chunk");
                }

                if (durations.Count == MaxFrames)
                {
                    throw new InvalidDataException($"more than {MaxFrames} frames");
                }

                durations.Add(Frame(reader, fields, size, padded, at, durations.Count, width, height));
            }
            else
            {
                // Colour profiles, metadata and chunks of later versions are the decoder's business or nobody's.
                reader.Skip(padded, $"the {ChunkStream.Code(code)} chunk");
            }
        }

        // Still true only if the loop never ran: a RIFF size of 4 puts the end at byte 12, just
        // where the header stops.
        if (first)
        {
            throw new InvalidDataException("the file has no chunks");
        }

        if (loops < 0)
        {
            throw new InvalidDataException("it has no ANIM chunk");
        }

        if (durations.Count == 0)
        {
            throw new InvalidDataException("it has no frames");
        }

        // Summed as a long, since 65536 frames of up to 16777215 ms overflow an int.
        var total = 0L;
        foreach (var d in durations)
        {
            total += d;
        }

        // Single frames of 0 ms are accepted, but a film with no length at all would give
        // FilmPlayer nothing to play.
        if (total == 0)
        {
            throw new InvalidDataException("its frames all last 0 ms");
        }

        return new FilmHeader(width, height, loops, durations.ToArray());
    }

    /// <summary>Reads one ANMF chunk: checks its rectangle against the canvas and that it holds a picture; gives its duration.</summary>
    private static int Frame(ChunkStream reader, Span<byte> fields, uint size, long padded, long at, int index, int width, int height)
    {
        // The least a frame can hold is its fixed fields and one inner chunk header, 24 bytes.
        if (size < FrameHeaderSize + 8)
        {
            throw new InvalidDataException($"frame {index} at byte {at} has {size} bytes, too few for a frame");
        }

        reader.Read(fields, $"frame {index}");
        // Offsets are stored halved and sizes less one: stored 100 and 439 give x 200 and width
        // 440, which just fits a canvas 640 wide.
        var x = 2 * ChunkStream.UInt24(fields[0..3]);
        var y = 2 * ChunkStream.UInt24(fields[3..6]);
        var w = ChunkStream.UInt24(fields[6..9]) + 1;
        var h = ChunkStream.UInt24(fields[9..12]) + 1;
        if ((long)x + w > width || (long)y + h > height)
        {
            throw new InvalidDataException($"frame {index} at byte {at} ({w}×{h} at {x}, {y}) does not fit the {width}×{height} canvas");
        }

        var duration = ChunkStream.UInt24(fields[12..15]);
        // Counts down what remains of this frame, padding included, so that the inner chunks are
        // held to the frame's own size and not just the file's.
        var left = padded - FrameHeaderSize;
        var picture = false;
        Span<byte> sub = stackalloc byte[8];
        while (left > 0)
        {
            if (left < 8)
            {
                throw new InvalidDataException($"frame {index} at byte {at} ends in {left} stray bytes");
            }

            reader.Read(sub, $"frame {index}");
            left -= 8;
            var part = ChunkStream.UInt32(sub[4..8]);
            var partPadded = part + (part & 1);
            if (partPadded > left)
            {
                throw new InvalidDataException($"frame {index} at byte {at}: its {ChunkStream.Code(sub)} chunk runs past the frame");
            }

            // An empty picture chunk does not count, and other inner chunks are passed over. Only
            // the code and size are looked at, so the picture data itself goes unchecked.
            picture |= part > 0 && (sub[..4].SequenceEqual("VP8 "u8) || sub[..4].SequenceEqual("VP8L"u8));
            reader.Skip(partPadded, $"frame {index}");
            left -= partPadded;
        }

        if (!picture)
        {
            throw new InvalidDataException($"frame {index} at byte {at} holds no picture (no VP8 or VP8L chunk)");
        }

        return duration;
    }
}
