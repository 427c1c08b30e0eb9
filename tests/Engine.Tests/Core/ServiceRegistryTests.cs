/*
 * Tests the registry that holds one service per type. Most tests build a bare ServiceRegistry and
 * follow one call with another, checking identity with Assert.Same because a registry must hand
 * back the very object it holds, not an equal one. The last test goes through EngineFixture to
 * show that the registry belongs to a runtime and is not shared between them.
 */
namespace Engine.Tests.Core;

public sealed class ServiceRegistryTests
{
    private interface IShop
    {
        string Name { get; }
    }

    private sealed class Shop : IShop
    {
        public string Name { get; init; } = "default";
    }

    [Fact]
    public void A_service_is_found_under_the_type_it_was_registered_as_and_a_later_one_replaces_it()
    {
        var services = new ServiceRegistry();
        Assert.Null(services.Get<IShop>());
        var first = new Shop { Name = "first" };
        services.Set<IShop>(first);
        Assert.Same(first, services.Get<IShop>());
        // The key is the type argument given to Set, not the object's own class, so a Shop stored
        // as IShop is not found as Shop.
        Assert.Null(services.Get<Shop>());

        var second = new Shop { Name = "second" };
        services.Set<IShop>(second);
        Assert.Same(second, services.Get<IShop>());
    }

    [Fact]
    public void GetOrAdd_makes_a_missing_service_once_and_keeps_a_registered_one()
    {
        var services = new ServiceRegistry();
        var made = services.GetOrAdd<Shop>();
        Assert.Equal("default", made.Name);
        Assert.Same(made, services.GetOrAdd<Shop>());

        var standIn = new Shop { Name = "stand-in" };
        // The type argument is inferred as Shop, so this replaces the made instance under the key
        // that GetOrAdd reads.
        services.Set(standIn);
        Assert.Same(standIn, services.GetOrAdd<Shop>());
    }

    [Fact]
    public void Remove_forgets_a_service_and_says_whether_there_was_one()
    {
        var services = new ServiceRegistry();
        services.Set(new Shop());
        Assert.True(services.Remove<Shop>());
        Assert.Null(services.Get<Shop>());
        Assert.False(services.Remove<Shop>());
    }

    [Fact]
    public void A_null_service_is_refused()
    {
        var services = new ServiceRegistry();
        Assert.Throws<ArgumentNullException>(() => services.Set<Shop>(null!));
    }

    [Fact]
    public void Each_runtime_has_its_own_services()
    {
        // Declared outside the using block so that the first runtime's service can still be
        // compared after that runtime is disposed.
        Shop first;
        using (var e = new EngineFixture())
        {
            first = e.Runtime.Services.GetOrAdd<Shop>();
            Assert.Same(first, e.Runtime.Services.Get<Shop>());
        }

        using var next = new EngineFixture();
        Assert.Null(next.Runtime.Services.Get<Shop>());
        Assert.NotSame(first, next.Runtime.Services.GetOrAdd<Shop>());
    }
}
