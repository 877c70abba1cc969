namespace Scrapfront.Engine;

/// <summary>Places the audio listener at its object every frame.</summary>
public sealed class AudioListener : Component
{
    protected override void LateUpdate() => Audio.listenerPosition = transform.position;
}
