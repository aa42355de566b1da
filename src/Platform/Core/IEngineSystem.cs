namespace Marrowind.Platform;

// An engine-wide service that takes part in the frame (physics, animation, the UI canvas,
// audio, the preference store). Each hook has a fixed place in the frame order.
public interface IEngineSystem
{
    void EarlyUpdate() { }
    void FixedStep(float dt) { }
    void LateUpdate() { }
    void EndFrame() { }
    void SceneUnloading(Scene scene) { }
}
