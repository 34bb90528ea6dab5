/*
 * Checks art that is described first and made later, either when it is first read or ahead of time
 * on a worker thread. DeferredArt takes a drawing or a clip factory and returns an ordinary
 * texture or clip, and the tests count or record the calls to it. The class belongs to the art
 * workers collection because MakeAhead changes state shared by the whole process.
 */
namespace Engine.Tests.Art;

[Collection(ArtWorkersCollection.Name)]
public class DeferredArtTests
{
    [Fact]
    public void A_deferred_texture_is_painted_once_with_the_pixels_and_swatch_of_its_drawing()
    {
        var painted = 0;
        var texture = DeferredArt.Texture("half", 4, 2, canvas =>
        {
            Interlocked.Increment(ref painted);
            canvas.FillRect(0, 0, 2, 2, Color.Red);
        });

        Assert.Equal((4, 2), (texture.Width, texture.Height));
        Assert.Equal(new byte[] { 255, 0, 0, 255 }, texture.Pixels![..4]);
        // This is the alpha of the third pixel in the first row, just right of the red half. The
        // swatch has half alpha but full red, so empty pixels do not darken its colour.
        Assert.Equal(0, texture.Pixels[2 * 4 + 3]);
        Assert.Equal(1f, texture.Swatch.R, 2);
        Assert.Equal(0.5f, texture.Swatch.A, 2);
        texture.Make();
        Assert.Equal(1, painted);
    }

    [Fact]
    public void A_drawing_that_fails_fails_its_first_user_and_every_later_one()
    {
        var texture = DeferredArt.Texture("broken", 2, 2, _ => throw new InvalidOperationException("no paint"));

        Assert.Equal("no paint", Assert.Throws<InvalidOperationException>(() => texture.Pixels).Message);
        // The failure is remembered, so a later reader does not get a blank texture.
        Assert.Throws<InvalidOperationException>(() => texture.Swatch);
    }

    [Fact]
    public void A_deferred_clip_sounds_as_the_clip_it_is_made_from()
    {
        var clip = DeferredArt.Clip("beep", () => new AudioClip("made", [1, 2, 3], 11025));

        Assert.Equal("beep", clip.Name);
        Assert.Equal(new short[] { 1, 2, 3 }, clip.Samples);
        Assert.Equal(11025, clip.SampleRate);
    }

    [Fact]
    public void Once_made_ahead_art_is_painted_on_a_worker_thread_without_being_read()
    {
        using var painted = new ManualResetEventSlim();
        var painter = -1;
        DeferredArt.MakeAhead();
        _ = DeferredArt.Texture("ahead", 2, 2, _ =>
        {
            // The thread id is stored before the event is set, so the test can read it once Wait
            // returns.
            painter = Environment.CurrentManagedThreadId;
            painted.Set();
        });

        Assert.True(painted.Wait(TimeSpan.FromSeconds(10)), "the texture was not painted ahead");
        Assert.NotEqual(Environment.CurrentManagedThreadId, painter);
    }
}
