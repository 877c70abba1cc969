namespace Scrapfront.Desktop;

/// <summary>
/// One frame's pose of a creep or troop figure: bob and leg phase (0..1 of the walk), attack strike (a creep's recoil,
/// a troop's thrust), hit flash, death progress (−1 alive).
/// </summary>
internal readonly record struct FigurePose(float bob, float phase, float strike, float flash, float death)
{
    public static readonly FigurePose Standing = new(0, 0, 0, 0, -1);

    /// <summary>
    /// Frame <paramref name="i"/> of <paramref name="frames"/> of a clip: walking bobs up to <paramref name="walkBob"/>,
    /// idling rises <paramref name="idleBob"/> a frame, the attack strikes in full on frame 1 and eases to
    /// <paramref name="followThrough"/>, a hit flashes <paramref name="hitFlash"/> then dims; any other clip is the death.
    /// </summary>
    public static FigurePose Of(string clip, int i, int frames, float walkBob, float idleBob, float followThrough, float hitFlash)
    {
        float t = i / (float)frames;
        return clip switch
        {
            "move" => new FigurePose(MathF.Abs(MathF.Sin(t * MathF.PI * 2)) * walkBob, t, 0, 0, -1),
            "idle" => new FigurePose(i * idleBob, 0, 0, 0, -1),
            "attack" => new FigurePose(0, 0, i == 1 ? 1 : i == 2 ? followThrough : 0.15f, 0, -1),
            "hit" => new FigurePose(0, 0, 0, i == 0 ? hitFlash : hitFlash * 0.4f, -1),
            _ => new FigurePose(0, 0, 0, 0, (i + 1) / (float)frames),
        };
    }
}
