/*
 * Describes a data asset by its name, read when the text is asked for, and offers the asset itself
 * as context.
 */
using Mirravel.Services.Functional;
using Sudsy.Engine;

namespace Validation;

/// <summary>A data asset.</summary>
public sealed class AssetObjectErrorRef(EngineObject assetObject) : IErrorRef
{
    public readonly EngineObject assetObject = assetObject;

    public string AsString() => "[AssetName=" + assetObject.Name + "]";

    public Option<EngineObject> GetContext() => Option<EngineObject>.Some(assetObject);
}
