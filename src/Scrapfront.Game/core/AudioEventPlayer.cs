using Scrapfront.Engine;

namespace Scrapfront.Game;

/// <summary>Plays a named audio event once at its object (bound to animation or button events).</summary>
public sealed class AudioEventPlayer : Component
{
    public void PlaySound(string path) => AudioEvents.Play(path, transform.position);
}
