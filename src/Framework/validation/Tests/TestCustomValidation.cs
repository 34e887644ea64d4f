using Sudsy.Engine;

namespace Validation.Tests;

/// <summary>The validator's fixture for self-checks: the fourth object must be named "aabb".</summary>
public sealed class TestCustomValidation : Component, ICustomValidation
{
    [NonEmpty] public GameObject[] objects = [];

    public IEnumerable<ICustomError> Validate()
    {
        if (objects[3].Name != "aabb") yield return new CustomError("Wrong name on 3rd object in array.");
    }
}
