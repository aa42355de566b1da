/*
 * Checks how named resources are found: registered factories first, then a fallback provider, and
 * finally a log line and null. Results are cached per name and type, which the tests see by
 * counting factory and provider calls. The private classes serve only as two distinct resource
 * types.
 */
using Marrowind.Platform.Services;

namespace Marrowind.Tests.Services;

public sealed class ResourcesTests : IDisposable
{
    readonly ServiceDoubles _services = ServiceDoubles.Install();

    public void Dispose() => _services.Dispose();

    sealed class Clip
    {
    }

    sealed class Picture
    {
    }

    sealed class OneNameProvider : IResourceProvider
    {
        public int Loads { get; private set; }

        public object? Load(string name, Type type)
        {
            Loads++;
            // Answers for one pair of name and type, so asking for "ondisk" as a Clip counts as a
            // miss.
            return name == "ondisk" && type == typeof(Picture) ? new Picture() : null;
        }
    }

    [Fact]
    public void A_resource_is_made_once_and_a_name_can_differ_by_type()
    {
        int made = 0;
        Resources.Register("hit", () => { made++; return new Clip(); });
        Resources.Register("hit", () => new Picture());

        Clip? first = Resources.Load<Clip>("hit");
        Clip? second = Resources.Load<Clip>("hit");

        Assert.NotNull(first);
        Assert.Same(first, second);
        Assert.Equal(1, made);
        Assert.NotNull(Resources.Load<Picture>("hit"));
    }

    [Fact]
    public void Unknown_names_fall_back_to_the_provider_and_else_log_and_return_null()
    {
        var provider = new OneNameProvider();
        Resources.Provider = provider;

        Assert.NotNull(Resources.Load<Picture>("ondisk"));
        Assert.NotNull(Resources.Load<Picture>("ondisk"));
        Assert.Null(Resources.Load<Clip>("ondisk"));
        Assert.Null(Resources.Load<Picture>("Ghost"));

        // Four requests reach the provider three times: the second Picture comes from the cache,
        // while the Clip and Ghost misses each cost a call.
        Assert.Equal(3, provider.Loads);
        Assert.Equal(new[] { "Resource not found: ondisk", "Resource not found: Ghost" }, _services.LogSink.Lines);
    }
}
