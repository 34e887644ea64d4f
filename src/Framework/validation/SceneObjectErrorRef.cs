using Mirravel.Services.Functional;
using Sudsy.Engine;

namespace Validation;

/// <summary>An object that is alive in a scene.</summary>
public sealed class SceneObjectErrorRef(GameObject go) : IErrorRef
{
    public readonly GameObject go = go;

    public string AsString() => "[ObjectName=" + go.Name + "]";

    public Option<EngineObject> GetContext() => Option<EngineObject>.Some(go);
}
