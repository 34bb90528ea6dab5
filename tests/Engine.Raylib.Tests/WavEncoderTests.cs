/*
 * Encodes a short clip and reads the header fields and samples back at their fixed byte offsets.
 */
using System.Buffers.Binary;
using System.Text;

namespace Engine.Raylib.Tests;

public class WavEncoderTests
{
    [Fact]
    public void Header_describes_mono_16_bit_pcm_and_samples_follow_little_endian()
    {
        // The samples cover zero, both signs and the two ends of the 16-bit range, where a wrong
        // byte order or sign would show.
        var clip = new AudioClip("beep", [0, 1, -1, short.MaxValue, short.MinValue], 22050);
        var bytes = WavEncoder.Encode(clip);
        Assert.Equal("RIFF", Encoding.ASCII.GetString(bytes, 0, 4));
        Assert.Equal("WAVE", Encoding.ASCII.GetString(bytes, 8, 4));
        // The RIFF size leaves out the first 8 bytes, which are the tag and the size field itself.
        Assert.Equal(bytes.Length - 8, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(4)));
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(22)));
        Assert.Equal(22050, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(24)));
        // Five samples of two bytes each.
        Assert.Equal(10, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(40)));
        for (var i = 0; i < clip.Samples.Length; i++)
            Assert.Equal(clip.Samples[i], BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(WavEncoder.HeaderSize + i * 2)));
    }
}
