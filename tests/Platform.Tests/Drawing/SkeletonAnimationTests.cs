/*
 * Checks skeleton animation from setting a clip on a track to the quads that come out. A figure
 * made of named parts gets its clips and skins from SkeletonData; its AnimationState advances with
 * scaled game time, and its Skeleton holds the skin and the facing. Tests set an animation, step
 * the runtime, and read either the track entries or the drawn parts. Tracks are layered, with
 * track 1 overriding track 0, and a mix time blends from one animation to the next.
 */
using System.Numerics;
using Driftholm.Platform.Drawing;

namespace Driftholm.Platform.Tests.Drawing;

public class SkeletonAnimationTests
{
    private readonly DrawingWorld _world = new();
    private readonly SkeletonAnimation _figure;
    private readonly SkeletonData _plain;
    private readonly SkeletonData _fancy;

    public SkeletonAnimationTests()
    {
        var body = _world.Art("Body", pivot: new Vector2(0.5f, 0f));
        var head = _world.Art("Head");
        // The legs turn about their top centre, where they join the body, while the body has its
        // pivot at the bottom centre.
        var legs = _world.Art("Legs", pivot: new Vector2(0.5f, 1f));
        var hat = _world.Art("Hat");
        AnimationClip[] clips =
        [
            new("Idle", 2f, ClipMotion.Breathe),
            new("Walk", 0.8f, ClipMotion.Walk),
            new("Hit", 0.5f, ClipMotion.Shake),
            new("Wave", 1f, ClipMotion.Swing),
        ];
        // The parts are drawn in list order, so the legs lie behind the body and the extras come
        // out on top.
        Skin Dressed(string name, params SkinPart[] extra) =>
            new(name, [new SkinPart(PartRole.LeftLeg, legs, new Vector2(0f, 0.4f)), new SkinPart(PartRole.Body, body, Vector2.Zero), new SkinPart(PartRole.Head, head, new Vector2(0f, 1f)), .. extra]);
        _plain = new SkeletonData("Plain", clips, [Dressed("Default")]);
        // Shares the clips with the plain figure but adds a red hat to the default skin. The
        // "Bare" skin leaves the hat out, so a skin change is visible in the drawn regions.
        _fancy = new SkeletonData("Fancy", clips, [Dressed("Default", new SkinPart(PartRole.Prop, hat, new Vector2(0f, 1.5f), new Color(1f, 0f, 0f, 1f))), Dressed("Bare")]);
        _figure = new GameObject(_world.Runtime, "Figure").AddComponent(new SkeletonAnimation { SkeletonData = _plain });
    }

    private void Play(float seconds, float step = 0.05f)
    {
        // The margin keeps rounding in the summed steps from adding an extra step, which would
        // push a clip past its end too early.
        for (var t = 0f; t < seconds - 1e-4f; t += step) _world.Runtime.Step(step);
    }

    /// <summary>
    /// Single fails when the part is missing or drawn twice, so it suits tests where the figure is
    /// the only thing that draws that region.
    /// </summary>
    private QuadCommand Drawn(string region) => _world.Quads().Single(q => _world.Renderer.Art[q.Region].Name == region);

    [Fact]
    public void Complete_is_raised_at_the_end_of_a_clip_and_every_cycle_when_looping()
    {
        var completed = new List<string>();
        // Relies on the entry's text form being the name of its animation.
        _figure.AnimationState.Complete += e => completed.Add($"{e.TrackIndex}:{e}");

        _figure.AnimationState.SetAnimation(0, "Hit", false);
        Play(0.45f);
        Assert.Empty(completed);
        // At 1.45 s a looping clip of 0.5 s would have finished twice; without looping it
        // completes once and stays the current entry.
        Play(1f);
        Assert.Equal(["0:Hit"], completed);
        Assert.True(_figure.AnimationState.GetCurrent(0)!.IsComplete);

        completed.Clear();
        _figure.AnimationState.SetAnimation(0, "Walk", true);
        // 2.5 s holds three full cycles of 0.8 s, ending at 0.8, 1.6 and 2.4 s.
        Play(2.5f);
        Assert.Equal(["0:Walk", "0:Walk", "0:Walk"], completed);
    }

    [Fact]
    public void Time_scales_multiply_and_scaled_game_time_drives_the_clips()
    {
        var completed = 0;
        var entry = _figure.AnimationState.SetAnimation(0, "Hit", false);
        entry.Complete += _ => completed++;
        // The two scales cancel out (2 * 0.5 = 1), so the clip of 0.5 s is still running after
        // 0.45 s and done after 0.55 s.
        _figure.AnimationState.TimeScale = 2f;
        _world.Runtime.Time.TimeScale = 0.5f;

        Play(0.45f);
        Assert.Equal(0, completed);
        Play(0.1f);
        Assert.Equal(1, completed);

        _world.Runtime.Time.TimeScale = 0f;
        var time = entry.TrackTime;
        Play(1f);
        Assert.Equal(time, entry.TrackTime);
    }

    [Fact]
    public void A_second_track_overrides_the_first_until_it_is_emptied()
    {
        // Without a mix time each change shows in full at once, so the rotations below belong to a
        // single clip.
        _figure.AnimationState.DefaultMix = 0f;
        _figure.AnimationState.SetAnimation(0, "Wave", true);
        Play(0.25f);
        var waving = Drawn("Head").Rotation;

        _figure.AnimationState.SetAnimation(1, "Idle", true);
        Play(0.05f);
        var idle = Drawn("Head").Rotation;
        Assert.NotEqual(waving, idle, 1);
        Assert.InRange(MathF.Abs(idle), 0f, 2f);

        // The emptied track lets the wave on track 0 show through again. That wave has kept
        // running underneath and is now 0.35 s in.
        _figure.AnimationState.SetEmptyAnimation(1, 0f);
        Play(0.05f);
        Assert.InRange(MathF.Abs(Drawn("Head").Rotation), 4f, 7f);

        // With no animation left, the head returns to exactly its unposed rotation.
        _figure.AnimationState.ClearTrack(0);
        Play(0.05f);
        Assert.Equal(0f, Drawn("Head").Rotation);
    }

    [Fact]
    public void A_clip_set_over_an_empty_animation_fades_in_over_its_mix()
    {
        _figure.AnimationState.DefaultMix = 0.5f;
        _figure.AnimationState.SetAnimation(0, "Wave", true);
        Play(0.25f);

        _figure.AnimationState.ClearTrack(1);
        // The empty animation gives the next clip something to mix from, so Idle fades in over the
        // default mix of 0.5 s instead of taking over at once.
        _figure.AnimationState.SetEmptyAnimation(1, 0f);
        _figure.AnimationState.SetAnimation(1, "Idle", true);
        Play(0.05f);
        // A tenth of the way in, the head still mostly waves (about 4.9 degrees) rather than idles (about 1.2).
        Assert.InRange(Drawn("Head").Rotation, 3.5f, 5.5f);

        // Now 0.65 s in, past the 0.5 s mix, so only the small movement of Idle remains.
        Play(0.6f);
        Assert.InRange(MathF.Abs(Drawn("Head").Rotation), 0f, 1.6f);
    }

    [Fact]
    public void An_unknown_animation_is_refused_by_name()
    {
        var error = Assert.Throws<ArgumentException>(() => _figure.AnimationState.SetAnimation(0, "Fly", true));
        Assert.Contains("'Fly'", error.Message);
    }

    [Fact]
    public void Data_set_after_the_component_was_added_is_taken_up()
    {
        var late = new GameObject(_world.Runtime, "Late").AddComponent<SkeletonAnimation>();
        Assert.Throws<InvalidOperationException>(() => late.AnimationState.SetAnimation(0, "Walk", true));

        // Assigning data to a component that had none is enough; no call to Initialize is needed.
        late.SkeletonData = _plain;

        Assert.Equal("Walk", late.AnimationState.SetAnimation(0, "Walk", true).Animation!.Name);
    }

    [Fact]
    public void Swapping_the_data_exchanges_the_look_and_starts_afresh()
    {
        _figure.AnimationState.SetAnimation(0, "Walk", true);
        _world.Frame();
        Assert.Equal(["Legs", "Body", "Head"], _world.DrawnRegions());

        _figure.SkeletonData = _fancy;
        // Rebuilds the figure from the new data. Its tracks are dropped and the default skin
        // applies, hat included.
        _figure.Initialize(true);
        _world.Frame();
        Assert.Null(_figure.AnimationState.GetCurrent(0));
        Assert.Equal(["Legs", "Body", "Head", "Hat"], _world.DrawnRegions());
        Assert.Equal(new Color(1f, 0f, 0f, 1f), Drawn("Hat").Color);

        // A skin change shows in the next frame without initializing again.
        _figure.Skeleton.SetSkin("Bare");
        _world.Frame();
        Assert.Equal(["Legs", "Body", "Head"], _world.DrawnRegions());
    }

    [Fact]
    public void Walking_moves_the_parts_and_facing_the_other_way_mirrors_them()
    {
        _figure.AnimationState.SetAnimation(0, "Walk", true);
        Play(0.2f);
        Assert.NotEqual(0f, Drawn("Legs").Rotation, 1);

        // Freezing time keeps the pose the same in both frames, so whatever differs comes from the
        // flip alone.
        _world.Runtime.Time.TimeScale = 0f;
        _world.Frame();
        var head = Drawn("Head");
        _figure.Skeleton.FlipX = true;
        _world.Frame();
        var mirrored = Drawn("Head");
        Assert.True(mirrored.FlipX);
        Assert.Equal(head.Position.Y, mirrored.Position.Y, 3);
    }
}
