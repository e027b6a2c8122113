using Korvane.Game.Framework.Interop.PInvoke;

namespace Korvane.Game.Tests.Framework;

public sealed class InteropTests
{
    [Fact]
    public void A_transient_wrapper_answers_one_call_and_a_kept_one_every_call_until_disposed()
    {
        var heard = new List<bool>();
        BooleanCallback once = new BooleanCallbackWrapper(heard.Add);
        once.callback(once.ptr, true);
        once.callback(once.ptr, false);
        Assert.Equal([true], heard);

        var counts = new List<int>();
        var kept = new Int32CallbackWrapper(counts.Add, CallbackWrapperOptions.None);
        var callback = kept.GetCallback();
        Assert.Equal(callback.ptr, kept.ToIntPtr());
        callback.callback(callback.ptr, 1);
        callback.callback(callback.ptr, 2);
        kept.Dispose();
        callback.callback(callback.ptr, 3);
        Assert.Equal([1, 2], counts);

        Int32CallbackWrapperBase.Invoke(IntPtr.Zero, 4);
        Assert.Equal(IntPtr.Zero, VoidCallback.ForStaticMethod(VoidCallbackWrapperBase.Invoke).ptr);
        Assert.Throws<ArgumentNullException>(() => (StringCallback)(StringCallbackWrapper?)null);
    }

    [Fact]
    public void A_json_wrapper_reads_the_text_into_its_type()
    {
        var heard = new List<int[]?>();
        StringCallback json = new JsonCallbackWrapper<int[]>(heard.Add);
        StringCallback nothing = new JsonCallbackWrapper<int[]>(heard.Add);
        json.callback(json.ptr, "[1,2]");
        nothing.callback(nothing.ptr, "null");
        Assert.Equal(
            [
                [1, 2],
                null,
            ],
            heard
        );
    }
}
