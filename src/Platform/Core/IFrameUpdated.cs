namespace NinjaPath.Runtime;

/// <summary>An engine component that does work every frame (after delayed calls, before drawing).</summary>
public interface IFrameUpdated
{
    void FrameUpdate(float deltaTime, float unscaledDeltaTime);
}
