using Scrapfront.Engine;

namespace Scrapfront.Game;

/// <summary>Blinks a sprite every <see cref="rate"/> seconds of real time, also while the game is paused.</summary>
public sealed class FlashInactiveIcon : Component
{
    public SpriteRenderer? sprite;
    public float rate = 0.35f;
    public float cooldown;

    protected override void Awake()
    {
        sprite = GetComponent<SpriteRenderer>();
        cooldown = rate * 0.5f;
    }

    protected override void Update()
    {
        cooldown -= Time.unscaledDeltaTime;
        if (cooldown > 0f) return;
        cooldown = rate;
        if (sprite != null) sprite.visible = !sprite.visible;
    }
}
