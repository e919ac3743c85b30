using Splashdown.Engine.Rendering;

namespace Splashdown.Game;

/// <summary>The 3D viewer of the selected rider, mat and glider.</summary>
public interface ISkinLooker
{
    void LookAtSkin(SkinType skinType);
    void SetSelectSkinByIndex(int index);
    void SetWork(bool isWork);
    Camera? GetCamera();
}
