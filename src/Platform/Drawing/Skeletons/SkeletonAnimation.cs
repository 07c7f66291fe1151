using System.Numerics;

namespace Driftholm.Platform.Drawing;

/// <summary>
/// An animated character: a skeleton wearing a skin of sprites, posed each frame by the clips on its animation
/// state's tracks and drawn as those sprites. Time runs on scaled time.
/// </summary>
public sealed class SkeletonAnimation : Drawable
{
    private SkeletonData? _skeletonData;

    /// <summary>The data asset; the first one set is taken up at once, a replacement on <see cref="Initialize"/>.</summary>
    public SkeletonData? SkeletonData
    {
        get => _skeletonData;
        set
        {
            _skeletonData = value;
            if (!IsValid) Initialize(false);
        }
    }

    public AnimationState AnimationState { get; } = new();

    public Skeleton Skeleton { get; } = new();

    public bool IsValid => AnimationState.Data is not null;

    /// <summary>Takes up <see cref="SkeletonData"/>; with <paramref name="overwrite"/> a figure already set up starts afresh (tracks cleared, default skin).</summary>
    public void Initialize(bool overwrite)
    {
        if (IsValid && !overwrite && AnimationState.Data == SkeletonData) return;
        AnimationState.Reset(SkeletonData);
        Skeleton.Reset(SkeletonData);
    }

    protected internal override void Awake() => Initialize(false);

    protected internal override void Update() => AnimationState.Update(Runtime.Time.DeltaTime);

    protected internal override void Draw(DrawContext context)
    {
        var data = AnimationState.Data;
        var parts = Skeleton.Skin?.Parts;
        if (data is null || parts is null) return;
        var world = Transform.LocalToWorldMatrix;
        if (Skeleton.FlipX) world = Matrix4x4.CreateScale(-1f, 1f, 1f) * world;
        var tint = Skeleton.Color;
        for (var i = 0; i < parts.Count; i++)
        {
            var part = parts[i];
            var region = part.Sprite.ResolveRegion(context.Art);
            if (region < 0)
            {
                context.ReportMissing(part.Sprite);
                continue;
            }
            var pose = AnimationState.Evaluate(part.Role, part.Offset, data.Height);
            var local = Matrix4x4.CreateScale(pose.Scale.X, pose.Scale.Y, 1f)
                * Matrix4x4.CreateRotationZ(pose.Rotation * (MathF.PI / 180f))
                * Matrix4x4.CreateTranslation(part.Offset.X + pose.Offset.X, part.Offset.Y + pose.Offset.Y, 0f);
            var color = new Color(part.Color.R * tint.R, part.Color.G * tint.G, part.Color.B * tint.B, part.Color.A * tint.A);
            context.AddSprite(region, part.Sprite.Size, part.Sprite.Pivot, local * world, color);
        }
    }
}
