using System.Globalization;
using System.Numerics;
using Tilestack.Engine;
using Tilestack.Engine.Randomness;
using Tilestack.Engine.Tweening;
using Tilestack.Engine.UI;

namespace TweenAnimations.Module;

/// <summary>A coin that hops away from a price and fades, showing "-N" when N coins are spent.</summary>
public sealed class CoinsSpendAnimation : Component
{
    /// <summary>A coin with a text label among its children and a canvas group that fades it.</summary>
    public ObjectTemplate coinPrefab = null!;

    /// <summary>Scales the hop height.</summary>
    public float forceScaler = 0.2f;

    /// <summary>Scales the sideways travel.</summary>
    public float distance = 1f;

    /// <summary>Where the coin starts; it is made as a child of it.</summary>
    public Transform startPosition = null!;

    /// <summary>Seconds of the fade-out, and the top of the random hop factor.</summary>
    public float duration = 0.5f;

    private const float JumpSeconds = 1f;
    private const int Jumps = 2;

    public void ShowAnimation(int cost)
    {
        var start = startPosition.Position;
        var travel = GameRandom.Range(0.5f, 1f);

        var coin = GameObject.Instantiate(coinPrefab, startPosition);
        coin.Transform.LocalScale = Vector3.One;
        coin.Transform.Position = start;
        if (coin.GetComponentInChildren<Label>() is { } label)
            label.Text = "-" + cost.ToString(CultureInfo.InvariantCulture);

        var landing = new Vector3(start.X - distance * travel, start.Y, 0f);
        var height = GameRandom.Range(0.5f, duration) * forceScaler;
        var sequence = Tween.Sequence().Append(coin.Transform.Jump(landing, height, Jumps, JumpSeconds));
        if (coin.GetComponent<CanvasGroup>() is { } fade) sequence.Join(fade.Fade(0f, duration));
        sequence.OnComplete(() => GameObject.Destroy(coin)).SetTarget(coin);
    }
}
