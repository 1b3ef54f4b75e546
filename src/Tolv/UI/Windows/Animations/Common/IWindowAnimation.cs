namespace Tolv.UI.Windows.Animations.Common;

/// <summary>How a window appears and goes; each calls back when it has finished.</summary>
public interface IWindowAnimation
{
    void Open(Action callback);

    void Close(Action callback);
}
