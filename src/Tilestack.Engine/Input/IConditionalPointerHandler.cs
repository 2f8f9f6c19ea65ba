namespace Tilestack.Engine.Input;

/// <summary>A component that takes pointer events only at times (a text takes clicks only when it holds links).</summary>
internal interface IConditionalPointerHandler
{
    bool HandlesPointer { get; }
}
