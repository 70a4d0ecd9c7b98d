/*
 * Wraps an in-memory source in a counter and puts CachedTextResources on top, so the counts show
 * which requests get past the cache.
 */
using Korvalis.Calendar.Resources;

namespace Korvalis.Core.Tests.Resources;

public class CachedTextResourcesTests
{
    private sealed class CountingResources(ITextResources inner) : ITextResources
    {
        public int Loads { get; private set; }
        public int Probes { get; private set; }

        public string? Load(string name)
        {
            Loads++;
            return inner.Load(name);
        }

        public bool Exists(string name)
        {
            Probes++;
            return inner.Exists(name);
        }
    }

    [Fact]
    public void EachTextIsAskedForOnceWhicheverSeparatorNamesIt()
    {
        var counting = new CountingResources(new MemoryTextResources().Add("Keimena/a", "α"));
        var cached = new CachedTextResources(counting);

        Assert.Equal(("α", "α", "α"), (cached.Load("Keimena/a"), cached.Load("Keimena\\a"), cached.Load("Keimena/a")));
        Assert.True(cached.Exists("Keimena\\a"));
        Assert.Null(cached.Load("Keimena/b"));
        Assert.Null(cached.Load("Keimena/b"));
        Assert.False(cached.Exists("Keimena/c"));
        Assert.False(cached.Exists("Keimena/c"));

        // The two loads are Keimena/a, once for both spellings, and Keimena/b, whose null is
        // remembered too. The one probe is Keimena/c; Exists for Keimena/a is answered from the
        // earlier load.
        Assert.Equal((2, 1), (counting.Loads, counting.Probes));
    }
}
