/*
 * Init hands a display the value object it is to show.
 */
using Tolv.Common.Values;

namespace Tolv.UI.Display;

public interface IValueDisplay<in T>
{
    void Init(IValue<T> value);
}
