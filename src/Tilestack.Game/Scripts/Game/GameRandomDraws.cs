using Tilestack.Engine.Randomness;

namespace Game;

/// <summary>The engine's random numbers (seeded by <c>--seed</c>) as a <see cref="Random"/>, for the board's re-deal and the builder's faces.</summary>
public sealed class GameRandomDraws : Random
{
    private const int UnitSteps = 1 << 24;

    public override int Next() => GameRandom.Range(0, int.MaxValue);
    public override int Next(int maxValue) => GameRandom.Range(0, maxValue);
    public override int Next(int minValue, int maxValue) => GameRandom.Range(minValue, maxValue);
    public override double NextDouble() => GameRandom.Range(0, UnitSteps) / (double)UnitSteps;
    protected override double Sample() => NextDouble();
}
