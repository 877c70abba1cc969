using System.Collections;
using System.Numerics;
using Scrapfront.Engine;

namespace Scrapfront.Game;

/// <summary>
/// The command center's arrival: its mobile look stands first, the stationed look fades in over it in about half a
/// second, then the mobile look fades out and is hidden.
/// </summary>
public sealed class CommandCenterAnimation : Component
{
    public const float StartDelay = 0.25f;

    public SpriteRenderer? rendererMobile;
    public SpriteRenderer? rendererStationed;

    /// <summary>Gives a command center's visual <paramref name="body"/> a mobile look drawn with <paramref name="mobileSprite"/>.</summary>
    public static CommandCenterAnimation AddTo(GameObject body, SpriteRenderer stationed, string mobileSprite)
    {
        var mobile = GameObject.CreateChild("Mobile", body.transform).AddComponent<SpriteRenderer>();
        mobile.sprite = mobileSprite;
        mobile.size = stationed.size;
        mobile.sortingOrder = stationed.sortingOrder + 1;
        var anim = body.AddComponent<CommandCenterAnimation>();
        anim.rendererMobile = mobile;
        anim.rendererStationed = stationed;
        return anim;
    }

    protected override void Start() => StartRoutine(Arrive());

    private IEnumerator Arrive()
    {
        if (rendererMobile == null || rendererStationed == null) yield break;
        rendererMobile.color = Vector4.One;
        rendererStationed.color = new Vector4(1, 1, 1, 0);
        rendererMobile.visible = rendererStationed.visible = true;
        yield return Wait.Seconds(StartDelay);
        for (float t = 0; t < 1; t += 2 * Time.deltaTime)
        {
            rendererStationed.color.W = t;
            yield return null;
        }
        for (float t = 0; t < 1; t += 2 * Time.deltaTime)
        {
            rendererMobile.color.W = 1 - t;
            yield return null;
        }
        rendererStationed.color.W = 1;
        rendererMobile.visible = false;
    }
}
