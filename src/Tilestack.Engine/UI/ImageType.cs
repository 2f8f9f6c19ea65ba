namespace Tilestack.Engine.UI;

public enum ImageType
{
    /// <summary>The sprite stretched over the rectangle (or fitted, with preserve aspect).</summary>
    Simple,
    /// <summary>Nine-slice: the sprite's borders keep their size, the middle stretches.</summary>
    Sliced,
    /// <summary>Only a share (<see cref="Image.FillAmount"/>) of the image is shown, cut as <see cref="Image.FillMethod"/> says.</summary>
    Filled,
}
