/*
 * Checks that ForeignRuntime reaches plain C# objects by name, as a caller of a foreign class
 * would. A CounterClass instance registered as "test.Counter" plays the static side of the class,
 * and the Counter it makes plays an instance. Calls go in through the bridge or a ForeignObject,
 * and callbacks come back through a ForeignProxy.
 */
namespace Kerbside.LocalServices.Tests;

public sealed class BridgeTests
{
    sealed class Counter(int start)
    {
        public int value = start;
        public void add(int n) => value += n;
        public string describe() => $"counter at {value}";
    }

    /// <summary>
    /// Its instance members answer the static calls and reads, because the bridge is given this
    /// object as the class itself.
    /// </summary>
    sealed class CounterClass
    {
        public int scale = 3;
        public Counter make(int start) => new(start);
        public long twice(long v) => v * 2;
        public void fail() => throw new InvalidOperationException("broken on purpose");
        /// <summary>
        /// Calls back before returning, so a test can read the listener's total straight after the
        /// call.
        /// </summary>
        public void subscribe(ForeignProxy listener) => ForeignRuntime.Callback(listener, "test.TickListener", "onTick", 7);
    }

    sealed class TickListener(string interfaceName) : ForeignProxy(interfaceName)
    {
        public int ticks;
        public void onTick(int n) => ticks += n;
    }

    readonly ForeignRuntime bridge = new();

    public BridgeTests() => bridge.DefineClass("test.Counter", new CounterClass());

    [Fact]
    public void Classes_methods_and_fields_are_reached_by_name_with_the_arguments_converted()
    {
        var counters = bridge.FindClass("test.Counter");
        Assert.Equal(3, counters.GetStatic<int>("scale"));
        // The int 21 has to be widened to the long that twice takes.
        Assert.Equal(42L, bridge.CallStatic<long>("test.Counter", "twice", 21));

        var counter = counters.CallStatic<ForeignObject>("make", 5)!;
        counter.Call("add", 2);
        Assert.Equal(7, counter.Get<int>("value"));
        Assert.Equal("counter at 7", counter.Call<string>("describe"));
    }

    [Theory]
    [InlineData("no class")]
    [InlineData("no method")]
    [InlineData("wrong arguments")]
    [InlineData("no field")]
    [InlineData("throws")]
    public void A_call_that_cannot_be_made_is_a_foreign_exception(string mistake)
    {
        var e = Assert.Throws<ForeignException>(() =>
        {
            switch (mistake)
            {
                case "no class": bridge.FindClass("test.Nothing"); break;
                case "no method": bridge.CallStatic("test.Counter", "thrice", 1); break;
                // A string of digits is not parsed into a number; the call is refused.
                case "wrong arguments": bridge.CallStatic("test.Counter", "twice", "21"); break;
                case "no field": bridge.GetStatic<int>("test.Counter", "size"); break;
                default: bridge.CallStatic("test.Counter", "fail"); break;
            }
        });
        // The method's own exception is kept as the inner one, so its cause is not lost.
        if (mistake == "throws") Assert.IsType<InvalidOperationException>(e.InnerException);
    }

    [Fact]
    public void Callbacks_arrive_through_a_proxy_of_the_named_interface_only()
    {
        var listener = new TickListener("test.TickListener");
        bridge.CallStatic("test.Counter", "subscribe", listener);
        Assert.Equal(7, listener.ticks);

        // The listener has the same onTick method, so only the interface name it was built with
        // can cause the refusal.
        Assert.Throws<ForeignException>(() => bridge.CallStatic("test.Counter", "subscribe", new TickListener("test.OtherListener")));
    }
}
