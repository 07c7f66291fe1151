/*
 * Runs one tip through its cycle: filled with a resource and an amount, made tappable, tapped,
 * then reported through OnTipCollected after a delay. The component pays nothing itself; the tips
 * manager listens to the event, credits the wallet and releases the object. Disabling clears the
 * tip, so a pooled one must be filled and subscribed to again on its next use.
 */
using Core.Numbers;
using Driftholm.Platform;
using Driftholm.Platform.Drawing;
using Driftholm.Platform.Physics;
using Driftholm.Platform.Tweens;
using OrvaneFramework.Data;

namespace OrvaneFramework.Managers.Gameplay.Implementation;

/// <summary>A tappable coin left at a queue place; a tap bursts it and, half a second later, hands it in.</summary>
public class TipComponent : Component, ITapHandler
{
    private const float CollectDelay = 0.5f;

    public event Action<TipComponent>? OnTipCollected;

    public BigDouble TipAmount { get; private set; }

    public ResourceData? ResourceData { get; private set; }

    public WorldText amountText = null!;

    /// <summary>Switches colour together with the amount text.</summary>
    public SpriteRenderer coinIcon = null!;

    /// <summary>The tap area; on only while the tip waits.</summary>
    public Collider2D? clickCollider;

    public SpriteRenderer spriteRenderer = null!;

    public ParticleBurst? explosionParticleSystem;

    private Tween _collecting;
    private Action? _onCollected;

    protected override void Awake()
    {
        SetClickable(false);
        explosionParticleSystem?.Stop();
    }

    /// <summary>
    /// Killing the delayed call keeps a tip disabled during its burst from reporting later, and
    /// dropping the subscribers keeps a reused tip from calling an earlier listener.
    /// </summary>
    protected override void OnDisable()
    {
        _collecting.Kill();
        explosionParticleSystem?.Stop();
        ResourceData = null;
        OnTipCollected = null;
        TipAmount = BigDouble.Zero;
    }

    public void SetResource(ResourceData resourceData)
    {
        ResourceData = resourceData;
        spriteRenderer.Sprite = resourceData.resourceSprite;
    }

    public void SetAmount(BigDouble amount)
    {
        TipAmount = amount;
        // Formatted into a stack buffer, of which only the written part is shown.
        Span<char> text = stackalloc char[BigDoubleFormatter.MaxLength];
        BigDoubleFormatter.TryFormat(amount, false, text, out var length);
        amountText.SetText(text[..length]);
    }

    public void EnableTip()
    {
        SetClickable(true);
        SetColor(Color.White);
    }

    public void Collect()
    {
        // Off first, so a second tap during the delay cannot start a second hand-in.
        SetClickable(false);
        // Hidden by colour, not disabled: disabling would stop the burst and kill the timer.
        SetColor(new Color(0f, 0f, 0f, 0f));
        explosionParticleSystem?.Play();
        // Real time: the game speed does not hurry the coin.
        _collecting = Runtime.Tweens.DelayedCall(CollectDelay, _onCollected ??= OnCollected, unscaled: true);
    }

    public void OnTap() => Collect();

    private void OnCollected()
    {
        explosionParticleSystem?.Stop();
        OnTipCollected?.Invoke(this);
    }

    private void SetClickable(bool clickable)
    {
        if (clickCollider is not null) clickCollider.Enabled = clickable;
    }

    private void SetColor(Color color)
    {
        amountText.Color = color;
        coinIcon.Color = color;
    }
}
