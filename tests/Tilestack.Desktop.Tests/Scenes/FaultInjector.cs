/*
 * Lets three frames begin normally, then stores a setting and replaces the shared text measurer
 * with one that throws, so that the next text measurement fails outside this component's own
 * Update.
 */
using System.Numerics;
using Tilestack.Engine;
using Tilestack.Engine.Rendering;
using Tilestack.Engine.Timing;

namespace Tilestack.Desktop.Tests.Scenes;

/// <summary>See <see cref="FaultScene"/>.</summary>
public sealed class FaultInjector : Component
{
    public const string SettingKey = "before-the-fault";
    public const string Message = "the measurer broke down";

    protected override void Update()
    {
        if (Time.FrameCount != 3) return;
        // Set before the swap, so the value is already there when the error comes.
        Settings.SetInt(SettingKey, 7);
        TextMeasurement.Measurer = new BrokenMeasurer();
    }

    private sealed class BrokenMeasurer : ITextMeasurer
    {
        public Vector2 Measure(string text, float fontSize, bool bold) => throw new InvalidOperationException(Message);

        public float LineHeight(float fontSize) => throw new InvalidOperationException(Message);
    }
}
