namespace Tilestack.Engine.Rendering;

/// <summary>The measurer every text layout uses. The window backend installs its font's; headless runs keep the approximate one.</summary>
public static class TextMeasurement
{
    private static ITextMeasurer _measurer = new ApproximateTextMeasurer();

    public static ITextMeasurer Measurer
    {
        get => _measurer;
        set => _measurer = value ?? new ApproximateTextMeasurer();
    }

    internal static void Reset() => _measurer = new ApproximateTextMeasurer();
}
