/*
 * Answers configuration reads from one table of authored defaults, built in the constructor and
 * shared by the three typed readers.
 */
using Mirravel.Services.Functional;

namespace Mirravel.Services.Bindings;

public static partial class RemoteConfig
{
    /// <summary>Every value is the authored default; nothing is ever fetched.</summary>
    public sealed class ImplWithoutRemote : IRemoteConfig
    {
        public ImplWithoutRemote()
        {
            // Must come before the Local calls: they bind delegates to this object, and binding to
            // null throws.
            defaultValues = LocalConfigValues.Create(RemoteConfigData.LoadDefaultConfig());
            string_ = Local<string>();
            bool_ = Local<bool>();
            long_ = Local<long>();
        }

        public RemoteValue<string> string_ { get; }
        public RemoteValue<bool> bool_ { get; }
        public RemoteValue<long> long_ { get; }
        public bool remoteFetched => false;
        public LocalConfigValues defaultValues { get; }
        public IFuture<Unit> initialized { get; } = Future.CreateCompleted(Unit._);

        /// <summary>
        /// The same lookup fills all three arguments, the last one as an already completed task.
        /// </summary>
        RemoteValue<T> Local<T>() => new(defaultValues.Get<T>, defaultValues.Get<T>, key => Task.FromResult(defaultValues.Get<T>(key)));
    }
}
