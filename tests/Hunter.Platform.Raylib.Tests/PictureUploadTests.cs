/*
 * Checks the cache that keeps a card texture for each drawn picture, without a real graphics card.
 * PictureUploads receives a FakeGpu that hands out texture ids and writes loads, updates and
 * unloads to a journal, and the tests compare that journal with what a run of Prepare, Sweep and
 * Dispose calls should cause. Frame numbers are passed in by hand, so ageing is tested without
 * waiting.
 */
using Hunter.Platform.Raylib;
using Raylib_cs;

namespace Hunter.Platform.Raylib.Tests;

public class PictureUploadTests
{
    private sealed class FakeGpu : IPictureGpu
    {
        /// <summary>
        /// Ids start at 1 because 0 is how a refused texture is reported.
        /// </summary>
        private uint _next = 1;

        public List<string> Calls { get; } = new();

        public byte[] LastPixels { get; private set; } = Array.Empty<byte>();

        public bool Refuse { get; set; }

        /// <summary>Updates counted but not journalled, so the cache's own allocation can be measured.</summary>
        public bool Quiet { get; set; }

        public int Updates { get; private set; }

        public Texture2D Load(int width, int height, byte[] rgba)
        {
            Calls.Add($"load {width}x{height}");
            // Copied so that LastPixels keeps what was sent in this call even if the caller writes
            // to the same array later.
            LastPixels = (byte[])rgba.Clone();
            return new Texture2D { Id = Refuse ? 0u : _next++, Width = width, Height = height, Mipmaps = 1 };
        }

        public void Update(Texture2D texture, byte[] rgba)
        {
            Updates++;
            // Leaves before the journal entry and the pixel copy, as both allocate and would spoil
            // the measurement; the count above still rises.
            if (Quiet)
            {
                return;
            }

            Calls.Add($"update {texture.Id}");
            LastPixels = (byte[])rgba.Clone();
        }

        public void Unload(Texture2D texture) => Calls.Add($"unload {texture.Id}");
    }

    [Fact]
    public void A_picture_is_loaded_once_sent_again_only_after_a_change_and_freed_once_at_the_end()
    {
        var gpu = new FakeGpu();
        var uploads = new PictureUploads(gpu);
        var picture = new PixelTexture(3, 2, Color4.White);

        for (var frame = 1; frame <= 5; frame++)
        {
            Assert.True(uploads.Prepare(picture, frame, out var texture));
            Assert.Equal(1u, texture.Id);
        }

        Assert.Equal(new[] { "load 3x2" }, gpu.Calls);
        // Pixels take four bytes with alpha last, so index 3 is the first pixel's alpha and index
        // 7 the second's. Clearing pixel (0, 0) must change the former only.
        Assert.Equal(255, gpu.LastPixels[3]);

        // A pixel set but not applied is not sent; applied, it is, once.
        picture.SetPixel(0, 0, Color4.Clear);
        uploads.Prepare(picture, 6, out _);
        Assert.Single(gpu.Calls);
        picture.Apply();
        uploads.Prepare(picture, 7, out _);
        uploads.Prepare(picture, 8, out _);
        Assert.Equal(new[] { "load 3x2", "update 1" }, gpu.Calls);
        Assert.Equal(0, gpu.LastPixels[3]);
        Assert.Equal(255, gpu.LastPixels[7]);

        uploads.Dispose();
        // The second Dispose must not unload again: the journal still holds a single unload.
        uploads.Dispose();
        Assert.Equal(new[] { "load 3x2", "update 1", "unload 1" }, gpu.Calls);
        Assert.Equal(0, uploads.Count);
    }

    [Fact]
    public void A_picture_nothing_draws_for_600_frames_is_freed_and_loaded_afresh_when_drawn_again()
    {
        var gpu = new FakeGpu();
        using var uploads = new PictureUploads(gpu);
        var kept = new PixelTexture(2, 2, Color4.White);
        var dropped = new PixelTexture(2, 2, Color4.Black);
        uploads.Prepare(kept, 1, out _);
        uploads.Prepare(dropped, 1, out _);
        uploads.Prepare(kept, 600, out _);

        // The limit is exceeded only past 600 frames. The dropped picture was last drawn at frame
        // 1, so at 601 its age is 600 and it stays; at 602 it is 601 and it goes. The other was
        // drawn at 600 and survives both sweeps.
        uploads.Sweep(601);
        Assert.Equal(2, uploads.Count);
        uploads.Sweep(602);
        Assert.Equal(1, uploads.Count);
        Assert.Contains("unload 2", gpu.Calls);

        uploads.Prepare(dropped, 603, out var again);
        // The first two loads took ids 1 and 2, so id 3 proves a new texture and not the freed one
        // handed back.
        Assert.Equal(3u, again.Id);
        Assert.Equal(3, gpu.Calls.Count(c => c.StartsWith("load", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_texture_the_card_refused_is_never_updated_nor_freed_and_the_image_draws_plain()
    {
        var gpu = new FakeGpu { Refuse = true };
        var uploads = new PictureUploads(gpu);
        var picture = new PixelTexture(2, 2, Color4.White);
        Assert.False(uploads.Prepare(picture, 1, out _));
        // Marks the picture as changed, so the next Prepare has a reason to send it. The journal
        // must still show just the first load: no retry, no update, no unload of id 0.
        picture.Apply();
        Assert.False(uploads.Prepare(picture, 2, out _));
        uploads.Dispose();
        Assert.Equal(new[] { "load 2x2" }, gpu.Calls);
    }

    [Fact]
    public void Steady_drawing_of_a_changing_picture_allocates_nothing()
    {
        var gpu = new FakeGpu();
        using var uploads = new PictureUploads(gpu);
        var picture = new PixelTexture(16, 16, Color4.White);
        // The first load happens before measuring, since it allocates by nature and only the
        // steady state is under test.
        uploads.Prepare(picture, 1, out _);
        gpu.Quiet = true;
        var least = long.MaxValue;
        for (var attempt = 0; attempt < 3; attempt++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var frame = 2; frame < 50; frame++)
            {
                picture.SetPixel(frame % 16, 0, Color4.Clear);
                picture.Apply();
                uploads.Prepare(picture, frame, out _);
            }

            // The least of three attempts counts, because the runtime may allocate for itself
            // during one of them, while a cache that allocates per frame would show it in all
            // three.
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        // Frames 2 to 49 make 48 updates per attempt, 144 in total. Without this check a cache
        // that sent nothing would also pass as free of allocation.
        Assert.Equal(48 * 3, gpu.Updates);
        Assert.Equal(0L, least);
    }
}
