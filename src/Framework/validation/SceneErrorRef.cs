using Mirravel.Services.Functional;
using Sudsy.Engine;

namespace Validation;

/// <summary>An object of a scene; it keeps names only, since the scene may be unloaded when the error is read.</summary>
public sealed class SceneErrorRef(Scene scene, GameObject sceneObject) : IErrorRef
{
    public readonly string scenePath = scene.Name;
    public readonly string sceneObjectName = sceneObject.Name;

    // "ObjetName" is the label that existing reports and the tools that read them use.
    public string AsString() => "[ScenePath=" + scenePath + ", ObjetName=" + sceneObjectName + "]";

    public Option<EngineObject> GetContext() => default;
}
