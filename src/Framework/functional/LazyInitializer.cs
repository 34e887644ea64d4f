namespace Mirravel.Services.Utils;

/// <summary>
/// A value computed on its first read. An init function that throws leaves it uninitialised, so the next
/// read tries again; a read from inside the init function answers the default instead of recursing.
/// </summary>
public sealed class LazyInitializer<T>(Func<T> initFunc)
{
    readonly Func<T> _initializationFunc = initFunc;
    bool _isInitialized;
    bool _isInitializing;
    T _initializedObject = default!;

    public T value
    {
        get
        {
            if (_isInitialized || _isInitializing) return _initializedObject;
            _isInitializing = true;
            try
            {
                _initializedObject = _initializationFunc();
                _isInitialized = true;
            }
            finally { _isInitializing = false; }
            return _initializedObject;
        }
    }
}
