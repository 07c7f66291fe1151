/*
 * Registers the town's art into a new ArtLibrary and checks the two results against each other.
 * The library holds the bitmaps by name, while the TownArt holds the sprites, skeletons and icon
 * tables that refer to them. Several tests go from a sprite's name to its bitmap through TryFind
 * and the returned id; others compare the tables with shipped JSON or with an enum, so content
 * added without art fails here. The last two kinds of check cover registering again into a filled
 * library and the pixels at the water tile's edges.
 */
using Driftholm.Art;
using Driftholm.Platform.Drawing;
using Driftholm.Platform.Resources;
using Newtonsoft.Json.Linq;

namespace Driftholm.Tests.Art;

/// <summary>The town's art registered into a library: every picture present, named once, of a sane size and painted.</summary>
public sealed class TownArtTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each one starts with its own
    /// library and its own registration, and a test may register again without disturbing the
    /// others.
    /// </summary>
    private readonly ArtLibrary _art = new();
    private readonly TownArt _town;

    public TownArtTests() => _town = TownArt.Register(_art);

    [Fact]
    public void Every_sprite_has_its_own_painted_picture_of_its_size()
    {
        // Duplicates have to be ruled out first: the loop below looks pictures up by name, so two
        // sprites sharing a name would both be checked against the same bitmap.
        Assert.Equal(_town.Sprites.Count, _town.Sprites.Select(s => s.Name).Distinct().Count());
        foreach (var sprite in _town.Sprites)
        {
            Assert.True(_art.TryFind(sprite.Name, out var id), $"{sprite.Name} is not in the library");
            var bitmap = _art[id].Bitmap;
            Assert.InRange(sprite.Size.X, 0.2f, 7f);
            Assert.InRange(sprite.Size.Y, 0.2f, 6f);
            Assert.InRange(sprite.Pivot.X, 0f, 1f);
            Assert.InRange(sprite.Pivot.Y, 0f, 1f);
            var painted = 0;
            // Pixels take four bytes each, and the loop reads only the fourth, as the pixel's
            // opacity. Values up to 24 count as unpainted, so a faint haze does not pass for a
            // picture.
            for (var i = 3; i < bitmap.Pixels.Length; i += 4)
            {
                if (bitmap.Pixels[i] > 24) painted++;
            }
            // The division is in whole numbers: a 64 by 64 picture has 4096 pixels, 4096 / 20
            // gives 204, and so at least 205 must be painted.
            Assert.True(painted > bitmap.Width * bitmap.Height / 20, $"{sprite.Name} is almost empty: {painted} of {bitmap.Width * bitmap.Height} pixels painted");
        }
    }

    [Fact]
    public void Every_skeleton_part_is_a_registered_sprite()
    {
        var names = _town.Sprites.Select(s => s.Name).ToHashSet();
        // Flattens skeletons to skins to parts, so parts of every skin are checked and not just
        // those of the default one.
        foreach (var part in _town.Skeletons.SelectMany(data => data.Skins).SelectMany(skin => skin.Parts))
        {
            Assert.Contains(part.Sprite.Name, names);
        }
    }

    [Fact]
    public void The_shipped_machines_catches_and_upgrades_all_have_pictures()
    {
        // The ids come from the shipped configuration, so a machine added there needs a stand, a
        // box and an item icon under exactly the same id. Art for an id the file does not list
        // passes.
        var machines = JArray.Parse(File.ReadAllText(Path.Combine(ContentResourceStore.DefaultRoot, "Configs", "Machines", "machine_unlock_data.json")));
        foreach (var id in machines.Select(m => (string)m["Id"]!))
        {
            Assert.True(_town.Stands.ContainsKey(id), $"no stand for {id}");
            Assert.True(_town.StandBoxes.ContainsKey(id), $"no box for {id}");
            Assert.True(_town.ItemIcons.ContainsKey(id), $"no item icon for {id}");
        }
        var catches = JArray.Parse(File.ReadAllText(Path.Combine(ContentResourceStore.DefaultRoot, "Configs", "Fishing", "fishing_data.json")));
        foreach (var id in catches.Select(c => (string)c["Id"]!)) Assert.True(_town.CatchIcons.ContainsKey(id), $"no icon for the catch {id}");
        // Unlike the checks above, this one works both ways: a missing icon and an icon for a
        // value outside the enum both fail. Both sides are sorted because the order of the keys
        // does not matter.
        Assert.Equal(Enum.GetValues<GlobalUpgradeType>().Order(), _town.UpgradeIcons.Keys.Order());
    }

    [Fact]
    public void The_icons_of_inline_sprite_tags_are_found_by_their_tag_names()
    {
        // Looks the names up as character spans, where the sprite test above passes strings. The
        // names are spelled out here because text refers to them, so renaming a sprite would break
        // its tags.
        Assert.True(_art.TryFind("CoinImage".AsSpan(), out _));
        Assert.True(_art.TryFind("CurrentSpeedIcon".AsSpan(), out _));
        Assert.Equal("CoinImage", _town.Coin.Name);
    }

    /// <summary>
    /// Each row pairs a group name, which Group turns into skeletons, with the clips that all
    /// skeletons of that group must have. Clip names must match the animation names exactly.
    /// </summary>
    public static TheoryData<string, string[]> Clips => new()
    {
        { "Customers", [TownClips.Idle, TownClips.Walk, TownClips.Carry] },
        { "Waiters", [TownClips.Idle, TownClips.Walk, TownClips.Carry] },
        { "Fisherman", ["Idle_bezwetki", "Idle_spi", "Rzut", "Idle", "Wylowienie_ryba", "Wylowienie_smiec"] },
        { "StandBoxes", ["Idle", "End"] },
        { "Buoy", ["zanozenie"] },
        { "BuoyWater", ["animation"] },
    };

    [Theory]
    [MemberData(nameof(Clips))]
    public void Skeletons_carry_the_clips_their_owners_play(string group, string[] clips)
    {
        var skeletons = Group(group);
        // An empty group would run the loop zero times and pass without checking anything.
        Assert.NotEmpty(skeletons);
        foreach (var data in skeletons)
        {
            foreach (var clip in clips)
            {
                var found = data.FindAnimation(clip);
                // The pattern fails for a clip that is missing (null) as well as for one of zero
                // length.
                Assert.True(found is { Duration: > 0f }, $"{data.Name} has no clip '{clip}'");
            }
        }
    }

    [Fact]
    public void The_box_opens_in_the_half_second_the_stand_waits_and_then_stays_open()
    {
        foreach (var box in _town.StandBoxes.Values)
        {
            // Exact comparison works here because 0.5 has an exact binary form. A change of the
            // clip's length must go together with the stand's wait.
            Assert.Equal(0.5f, box.FindAnimation(TownClips.BoxOpen)!.Duration);
        }
        Assert.True(TownClips.Loops(TownClips.BoxIdle));
        // If the opening clip looped, the box would play its opening again instead of staying
        // open.
        Assert.False(TownClips.Loops(TownClips.BoxOpen));
        Assert.False(TownClips.Loops(TownClips.BuoySink));
        Assert.True(TownClips.Loops(TownClips.Walk));
    }

    [Fact]
    public void There_are_at_least_six_customer_looks_and_two_waiter_looks_each_with_its_own_pictures()
    {
        Assert.True(_town.Customers.Count >= 6);
        Assert.Equal(2, _town.Waiters.Count);
        var people = _town.Customers.Concat(_town.Waiters).ToList();
        // Single throws when a default skin has no head or more than one, so the line also checks
        // that each person has exactly one.
        var heads = people.Select(data => data.DefaultSkin.Parts.Single(p => p.Role == PartRole.Head).Sprite.Name);
        Assert.Equal(people.Count, heads.Distinct().Count());
        Assert.Equal(people.Count, people.Select(data => data.Name).Distinct().Count());
    }

    [Fact]
    public void A_second_registration_reuses_the_pictures_already_painted()
    {
        // Taken before the second registration; a picture added or a version raised by it would
        // show as a difference below.
        var count = _art.Count;
        var version = _art.Version;

        var again = TownArt.Register(_art);

        Assert.Equal(count, _art.Count);
        Assert.Equal(version, _art.Version);
        // The tuples compare by value and in order, so the second registration may return new
        // sprite objects as long as names, sizes and pivots agree.
        Assert.Equal(_town.Sprites.Select(s => (s.Name, s.Size, s.Pivot)), again.Sprites.Select(s => (s.Name, s.Size, s.Pivot)));
    }

    [Fact]
    public void A_picture_of_the_same_name_but_another_size_is_refused()
    {
        // Needs a library of its own, since the shared one already holds a picture named Platform
        // from the constructor.
        var art = new ArtLibrary();
        art.Add("Platform", new Bitmap(8, 8));

        var error = Assert.Throws<InvalidOperationException>(() => TownArt.Register(art));

        Assert.Contains("'Platform'", error.Message);
    }

    [Fact]
    public void The_water_tile_meets_its_neighbours_without_a_seam()
    {
        Assert.True(_art.TryFind(_town.WaterTile.Name, out var id));
        var tile = _art[id].Bitmap;
        var size = tile.Width;
        // Colour distance between two pixels: the absolute differences of red, green and blue
        // added up. For (0.2, 0.4, 0.6) and (0.3, 0.4, 0.5) it is 0.1 + 0 + 0.1 = 0.2. Alpha is
        // left out, which is why opacity is asserted separately below.
        double Step(int x0, int y0, int x1, int y1)
        {
            var a = tile.GetPixel(x0, y0);
            var b = tile.GetPixel(x1, y1);
            return Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B);
        }
        // The step from the last column to the first (and row) is no larger than between any two neighbours inside.
        double Columns(int x0, int x1) => Enumerable.Range(0, size).Sum(y => Step(x0, y, x1, y));
        // Runs over the tile's width, as Columns does over its rows, so both helpers rely on the
        // tile being square.
        double Rows(int y0, int y1) => Enumerable.Range(0, size).Sum(x => Step(x, y0, x, y1));
        // There are size - 1 neighbouring pairs inside. The largest step among them, across
        // columns or rows, is the limit the wrap-around step must keep to.
        var inside = Enumerable.Range(0, size - 1).Max(i => Math.Max(Columns(i, i + 1), Rows(i, i + 1)));
        Assert.True(tile.GetPixel(0, 0).A > 0.99f && tile.GetPixel(size - 1, size - 1).A > 0.99f, "the tile is opaque");
        Assert.True(Columns(size - 1, 0) <= inside, $"seam between the columns: {Columns(size - 1, 0):F2} against at most {inside:F2} inside");
        Assert.True(Rows(size - 1, 0) <= inside, $"seam between the rows: {Rows(size - 1, 0):F2} against at most {inside:F2} inside");
    }

    /// <summary>
    /// The last case takes any name not listed above, so a new group in Clips needs its own case
    /// here or it would test the buoy's water instead.
    /// </summary>
    private IReadOnlyList<SkeletonData> Group(string group) => group switch
    {
        "Customers" => _town.Customers,
        "Waiters" => _town.Waiters,
        "Fisherman" => [_town.Fisherman],
        "StandBoxes" => [.. _town.StandBoxes.Values],
        "Buoy" => [_town.Buoy],
        _ => [_town.BuoyWater],
    };
}
