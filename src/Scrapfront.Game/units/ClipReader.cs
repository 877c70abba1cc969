using Scrapfront.Engine;

namespace Scrapfront.Game;

/// <summary>Reads the clip lengths of a creep or troop template and gives it one clip per kind of its art.</summary>
internal static class ClipReader
{
    /// <summary>Each clip of <paramref name="kinds"/> takes its length from <paramref name="clips"/> and its frame ids from
    /// <paramref name="frame"/>; the up-facing clips are the same as the down-facing ones.</summary>
    public static void Read(AnimatedUnit u, string art, DataNode clips, (string clip, int frames, bool loop)[] kinds,
        Func<string, string, int, string> frame)
    {
        foreach (var (clip, frames, loop) in kinds)
        {
            float length = clips.Float(clip);
            clips.Check(length > 0, clip, "a clip length must be above 0");
            var ids = new string[frames];
            for (int i = 0; i < frames; i++) ids[i] = frame(art, clip, i);
            var a = new AnimationClip(art + "_" + clip, Math.Max(0.01f, length), ids, loop);
            switch (clip)
            {
                case "idle": u.clipIdle = u.clipIdleUp = a; break;
                case "move": u.clipMoveDown = u.clipMoveUp = a; break;
                case "attack": u.clipAttack = u.clipAttackUp = a; break;
                case "hit": u.clipHit = u.clipHitUp = a; break;
                case "destroyed": u.clipDestroyed = u.clipDestroyedUp = a; break;
            }
        }
    }
}
