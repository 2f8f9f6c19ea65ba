namespace Tilestack.Engine.Rendering;

/// <summary>Puts a texture on the graphics device ahead of its first drawing, so that drawing uploads nothing.</summary>
public interface ITexturePreparer
{
    void Prepare(Texture texture);
}
