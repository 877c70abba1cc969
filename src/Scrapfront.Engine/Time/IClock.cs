namespace Scrapfront.Engine;

/// <summary>Source of real time in seconds since the clock was created.</summary>
public interface IClock
{
    double Seconds { get; }
}

/// <summary>A clock advanced by hand: tests and headless runs step it frame by frame.</summary>
public sealed class ManualClock : IClock
{
    public double Seconds { get; private set; }
    public void Advance(double seconds) => Seconds += seconds;
}
