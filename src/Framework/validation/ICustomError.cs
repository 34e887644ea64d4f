namespace Validation;

/// <summary>What a self-checking component (<see cref="ICustomValidation"/>) reports.</summary>
public interface ICustomError;
