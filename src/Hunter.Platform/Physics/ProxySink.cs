using Jitter2.Collision;
using Jitter2.DataStructures;

namespace Hunter.Platform;

/// <summary>Collects the broad phase's candidates into a kept list, so a query allocates nothing.</summary>
internal struct ProxySink : ISink<IDynamicTreeProxy>
{
    private readonly List<IDynamicTreeProxy> _list;

    public ProxySink(List<IDynamicTreeProxy> list) => _list = list;

    public readonly void Add(in IDynamicTreeProxy item) => _list.Add(item);
}
