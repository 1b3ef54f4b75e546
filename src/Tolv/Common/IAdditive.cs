/*
 * Accepts amounts to add; being contravariant, an adder of a base class also serves for a derived
 * one.
 */
namespace Tolv.Common;

public interface IAdditive<in T>
{
    void Add(T value);
}
