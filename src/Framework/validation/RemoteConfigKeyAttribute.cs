namespace Validation;

/// <summary>Marks a field whose text is a key of the remote configuration, so the check can test that the key exists.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class RemoteConfigKeyAttribute : Attribute;
