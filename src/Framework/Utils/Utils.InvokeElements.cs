/*
 * Packs a callback together with its arguments so that it can be run later through one
 * parameterless Invoke, whatever the argument types. Utils holds such elements in one list, and
 * InvokeAll runs them in order.
 */
namespace zTal;

public static partial class Utils
{
    /// <summary>One deferred call with its arguments.</summary>
    public interface QVInvokeElement
    {
        void Invoke();
    }

    public sealed class QVInvokeElement_Param0(Action? pCallback) : QVInvokeElement
    {
        /// <summary>
        /// A null callback makes this do nothing, so InvokeAll needs no check.
        /// </summary>
        public void Invoke() => pCallback?.Invoke();
    }

    /// <summary>
    /// The argument is captured at construction: a value type is passed as it was then, a reference
    /// type shows later changes.
    /// </summary>
    public sealed class QVInvokeElement_Param1<T1>(Action<T1>? pCallback, T1 _param1) : QVInvokeElement
    {
        public void Invoke() => pCallback?.Invoke(_param1);
    }

    public sealed class QVInvokeElement_Param2<T1, T2>(Action<T1, T2>? pCallback, T1 _param1, T2 _param2) : QVInvokeElement
    {
        public void Invoke() => pCallback?.Invoke(_param1, _param2);
    }

    public sealed class QVInvokeElement_Param3<T1, T2, T3>(Action<T1, T2, T3>? pCallback, T1 _param1, T2 _param2, T3 _param3)
        : QVInvokeElement
    {
        public void Invoke() => pCallback?.Invoke(_param1, _param2, _param3);
    }

    public sealed class QVInvokeElement_Param4<T1, T2, T3, T4>(
        Action<T1, T2, T3, T4>? pCallback, T1 _param1, T2 _param2, T3 _param3, T4 _param4) : QVInvokeElement
    {
        public void Invoke() => pCallback?.Invoke(_param1, _param2, _param3, _param4);
    }

    public sealed class QVInvokeElement_Param5<T1, T2, T3, T4, T5>(
        Action<T1, T2, T3, T4, T5>? pCallback, T1 _param1, T2 _param2, T3 _param3, T4 _param4, T5 _param5) : QVInvokeElement
    {
        public void Invoke() => pCallback?.Invoke(_param1, _param2, _param3, _param4, _param5);
    }
}
