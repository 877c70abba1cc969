using Scrapfront.Engine;

namespace Scrapfront.Game;

/// <summary>Marks a particle visual whose removal is timed by its pool entry.</summary>
public sealed class PEDestoryTimed : Component { }
