/*
 * Checks how pictures get from painted bitmaps into the texture atlas. Bitmaps are painted and
 * added to an ArtLibrary, whose returned ids index the regions of an atlas made by
 * TextureAtlas.Build; TryAppend later puts newer pictures into that same atlas. Further tests
 * cover name lookup, lookups made while a background painter is still adding, and the pixels that
 * the fill methods produce. Each test builds its own library or bitmaps, so none depends on
 * another.
 */
using System.Numerics;
using Driftholm.Platform.Drawing;

namespace Driftholm.Platform.Tests.Drawing;

public class ArtTests
{
    [Fact]
    public void Packed_pictures_never_overlap_and_stay_inside_the_atlas()
    {
        // The fixed seed repeats the same sizes on each run. Next(1, 90) gives 1 to 89, so the
        // appended 500 x 20 picture is far wider than the rest.
        var random = new Random(3);
        var sizes = Enumerable.Range(0, 300).Select(_ => (random.Next(1, 90), random.Next(1, 90))).Append((500, 20)).ToList();

        var (width, height, rects) = TextureAtlas.Pack(sizes, 2, 4096);

        for (var i = 0; i < rects.Length; i++)
        {
            // Results come back in input order: rects[i] belongs to sizes[i], however the packer
            // arranged them.
            Assert.Equal((sizes[i].Item1, sizes[i].Item2), (rects[i].Width, rects[i].Height));
            Assert.True(rects[i].X >= 2 && rects[i].Y >= 2 && rects[i].Right <= width - 2 && rects[i].Bottom <= height - 2, $"{rects[i]} outside {width} x {height}");
            // Growing one rectangle of the pair by 2 on each side demands a gap of 2 pixels
            // between neighbours, not 4. A 10 x 10 picture at (5, 5) is tested as 14 x 14 at (3,
            // 3).
            var padded = rects[i] with { X = rects[i].X - 2, Y = rects[i].Y - 2, Width = rects[i].Width + 4, Height = rects[i].Height + 4 };
            for (var j = 0; j < i; j++) Assert.False(padded.Overlaps(rects[j]), $"{rects[i]} overlaps {rects[j]}");
        }
    }

    [Fact]
    public void The_atlas_surrounds_each_picture_with_its_own_border()
    {
        var art = new ArtLibrary();
        var tile = new Bitmap(3, 3);
        tile.Clear(new Color(1f, 0f, 0f, 1f));
        // Only the left column turns blue, so a border copied from the wrong side shows up as the
        // wrong colour.
        tile.FillRect(0f, 0f, 1f, 3f, new Color(0f, 0f, 1f, 1f));
        var id = art.Add("Tile", tile);

        var atlas = TextureAtlas.Build(art);
        var rect = atlas[id];

        Assert.Equal(new Color(1f, 0f, 0f, 1f), atlas.Pixels.GetPixel(rect.X + 1, rect.Y + 1));
        // Reads two pixels out from each of two opposite corners: the lower coordinates must
        // repeat the blue column, the higher ones the red remainder.
        Assert.Equal(new Color(0f, 0f, 1f, 1f), atlas.Pixels.GetPixel(rect.X - 2, rect.Y - 2));
        Assert.Equal(new Color(1f, 0f, 0f, 1f), atlas.Pixels.GetPixel(rect.Right + 1, rect.Bottom + 1));
        Assert.Equal(art.Version, atlas.Version);
    }

    [Fact]
    public void Pictures_painted_after_packing_go_into_the_free_rows_until_there_is_no_room()
    {
        static Bitmap Tile(int width, int height, float red)
        {
            var tile = new Bitmap(width, height);
            tile.Clear(new Color(red, 0f, 1f, 1f));
            return tile;
        }
        var art = new ArtLibrary();
        for (var i = 0; i < 40; i++) art.Add("Packed" + i, Tile(30, 20 + i % 7, 0.5f));
        // The headroom leaves free rows below the packed pictures. The late pictures are 10 high
        // and fit there; the last one is 100 high and does not.
        var atlas = TextureAtlas.Build(art, headroom: 64);
        var packed = Enumerable.Range(0, art.Count).Select(id => atlas[id]).ToList();
        // Packed heights vary from 20 to 26, so the first free row follows from the lowest
        // reaching picture, not from the last one added.
        var firstFree = packed.Max(rect => rect.Bottom);

        // ToList runs the adds now. Left lazy, they would happen only in the loop further down,
        // after TryAppend had looked at the library. A null name may be added repeatedly, since
        // there is no name to clash.
        var late = Enumerable.Range(0, 12).Select(i => art.Add(null, Tile(20 + i, 10, 0.25f))).ToList();
        Assert.True(atlas.TryAppend(art, out var firstRow, out var rows));

        Assert.Equal((art.Count, art.Version), (atlas.RegionCount, atlas.Version));
        // Regions handed out before the append must keep their places.
        Assert.Equal(packed, Enumerable.Range(0, packed.Count).Select(id => atlas[id]));
        Assert.True(firstRow >= firstFree && firstRow + rows <= atlas.Height, $"rows {firstRow}+{rows} of {atlas.Height}");
        foreach (var id in late)
        {
            var rect = atlas[id];
            // The reported rows must include the 2 pixel border as well, because rows outside that
            // range would not be uploaded.
            Assert.True(rect.Y - 2 >= firstRow && rect.Bottom + 2 <= firstRow + rows, $"{rect} outside the uploaded rows");
            // Ids grow in the order of adding, so the smaller ids cover the packed pictures and
            // the late ones added earlier.
            for (var other = 0; other < id; other++) Assert.False(rect.Overlaps(atlas[other]), $"{rect} overlaps {atlas[other]}");
            Assert.Equal(new Color(0.25f, 0f, 1f, 1f), atlas.Pixels.GetPixel(rect.X, rect.Y), new ColorComparer());
        }

        // A picture taller than the rows left changes nothing, so the caller rebuilds the atlas.
        art.Add("Tall", Tile(10, 100, 1f));
        Assert.False(atlas.TryAppend(art, out _, out _));
        Assert.Equal(art.Count - 1, atlas.RegionCount);
        Assert.Equal(art.Count, TextureAtlas.Build(art).RegionCount);
    }

    [Fact]
    public async Task While_the_painter_works_only_pictures_it_has_not_added_yet_are_waited_for()
    {
        var art = new ArtLibrary();
        // The two events hold the painter at a known point: early tells that "Early" is in the
        // library, release keeps "Late" out until the checks are done.
        using var early = new ManualResetEventSlim();
        using var release = new ManualResetEventSlim();
        var painting = art.PaintInBackground(() =>
        {
            art.Add("Early", new Bitmap(2, 2));
            early.Set();
            release.Wait();
            art.Add("Late", new Bitmap(2, 2));
        });
        early.Wait();
        Task<int> late, named;
        try
        {
            // Neither this lookup nor the unnamed add below may wait for the painter. It is held
            // until release is set further down, so waiting here would hang the test.
            Assert.True(art.TryFind("Early", out _));
            art.Add(null, new Bitmap(3, 3));
            // These two calls are expected to block, so they run on pool threads. The lookup needs
            // a name that is still to come, and the named add could still collide with a name the
            // painter has yet to use.
            late = Task.Run(() => art.TryFind("Late", out var id) ? id : -1);
            named = Task.Run(() => art.Add("Mine", new Bitmap(2, 2)));
            // The delay winning means that neither call finished within 150 ms.
            var first = await Task.WhenAny(late, named, Task.Delay(150));
            Assert.False(first == late || first == named, "a picture the painter had not added yet was not waited for");
        }
        finally
        {
            // Released in a finally so that a failed assertion does not leave the painter and the
            // waiting tasks blocked.
            release.Set();
        }
        await painting;
        Assert.True(await late >= 0);
        var added = await named;
        Assert.True(art.TryFind("Mine", out var mine) && mine == added);
    }

    [Fact]
    public void Painted_shapes_are_solid_inside_clear_outside_and_smooth_at_the_edge()
    {
        var bitmap = new Bitmap(40, 40);
        bitmap.FillCircle(20f, 20f, 10f, new Color(1f, 0.8f, 0f, 1f));

        Assert.Equal(new Color(1f, 0.8f, 0f, 1f), bitmap.GetPixel(20, 20), new ColorComparer());
        Assert.Equal(Color.Clear, bitmap.GetPixel(2, 2));
        // The centre of pixel (29, 22) lies at (29.5, 22.5), about 9.82 from the circle's centre.
        // The edge at radius 10 therefore cuts through the pixel and covers it only partly.
        Assert.InRange(bitmap.GetPixel(29, 22).A, 0.05f, 0.95f);
    }

    [Fact]
    public void A_soft_shadow_fades_out_over_its_softness()
    {
        var bitmap = new Bitmap(100, 40);
        bitmap.FillRoundedRect(20f, 10f, 60f, 20f, 6f, new Color(0f, 0f, 0f, 1f), softness: 12f);

        // Row 20 is halfway up the shape, away from the rounded corners, and crosses its left edge
        // at x = 20. Alpha should be near a half there, with the fade lying on both sides of the
        // edge.
        var alphas = Enumerable.Range(0, 30).Select(x => bitmap.GetPixel(x, 20).A).ToArray();
        Assert.Equal(0f, alphas[10]);
        Assert.InRange(alphas[20], 0.3f, 0.7f);
        Assert.Equal(1f, alphas[29], 2);
        // Equal to its own sorted copy means that alpha never drops on the way in.
        Assert.Equal(alphas.OrderBy(a => a), alphas);
    }

    [Fact]
    public void Gradients_blend_between_their_end_colours()
    {
        var bitmap = new Bitmap(10, 100);
        bitmap.FillRect(0f, 0f, 10f, 100f, Paint.Linear(new Vector2(0f, 0f), new Color(0f, 0f, 0f, 1f), new Vector2(0f, 100f), new Color(1f, 1f, 1f, 1f)));

        Assert.InRange(bitmap.GetPixel(5, 1).R, 0f, 0.03f);
        // Taken at the pixel centre, row 50 is 50.5 of 100 along the gradient, so about 0.505.
        Assert.InRange(bitmap.GetPixel(5, 50).R, 0.48f, 0.53f);
        Assert.InRange(bitmap.GetPixel(5, 98).R, 0.97f, 1f);
    }

    [Fact]
    public void Names_are_unique_and_found_without_allocating_strings()
    {
        var art = new ArtLibrary();
        var id = art.Add("Coin", new Bitmap(2, 2));

        // The span cuts "Coin" out of the longer text, as a tag parser would, without making a new
        // string for the key.
        Assert.True(art.TryFind("<Coin>".AsSpan(1, 4), out var found));
        Assert.Equal(id, found);
        Assert.Throws<ArgumentException>(() => art.Add("Coin", new Bitmap(1, 1)));
        Assert.Equal("Coin", new Sprite("Coin", Vector2.One).Region);
    }

    /// <summary>
    /// Compares colours with a tolerance below 0.01 per channel, for values such as 0.8 or 0.25
    /// that may be rounded when stored as pixels.
    /// </summary>
    private sealed class ColorComparer : IEqualityComparer<Color>
    {
        public bool Equals(Color a, Color b) => MathF.Abs(a.R - b.R) < 0.01f && MathF.Abs(a.G - b.G) < 0.01f && MathF.Abs(a.B - b.B) < 0.01f && MathF.Abs(a.A - b.A) < 0.01f;

        /// <summary>
        /// Colours within the tolerance count as equal, so they must share a hash code; a constant
        /// is the simple way to keep that rule.
        /// </summary>
        public int GetHashCode(Color color) => 0;
    }
}
