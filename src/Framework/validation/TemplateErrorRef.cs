/*
 * Names both the template and the object inside it, but offers the template as context, so a
 * selection leads to the saved template and not to the inner object.
 */
using Mirravel.Services.Functional;
using Sudsy.Engine;

namespace Validation;

/// <summary>An object inside a saved template.</summary>
public sealed class TemplateErrorRef(GameObject savedTemplate, GameObject go) : IErrorRef
{
    public readonly GameObject savedTemplate = savedTemplate;
    public readonly GameObject go = go;

    public string AsString() => "[TemplateName=" + savedTemplate.Name + ", ObjectName=" + go.Name + "]";

    public Option<EngineObject> GetContext() => Option<EngineObject>.Some(savedTemplate);
}
