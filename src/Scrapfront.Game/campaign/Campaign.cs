using System.Numerics;

namespace Scrapfront.Game;

/// <summary>The campaign as read from its file.</summary>
public sealed class Campaign
{
    public readonly List<CampaignLevel> levels = new();

    public int IndexOf(string sceneName)
    {
        for (int i = 0; i < levels.Count; i++)
            if (levels[i].scene == sceneName) return i;
        return -1;
    }
}

/// <summary>One level of the campaign: its scene, its title (the level file's "name"), its spot on the painted map of the
/// frontier (pixels of the <see cref="CampaignMap.Width"/> × <see cref="CampaignMap.Height"/> picture) and the scenes a
/// win here opens.</summary>
public sealed record CampaignLevel(string scene, string title, Vector2 spot, string[] unlocks);
