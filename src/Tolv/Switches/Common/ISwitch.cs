/*
 * Lets callers set an on/off value without knowing what holds it.
 */
namespace Tolv.Switches.Common;

public interface ISwitch
{
    void SetState(bool isOn);
}
