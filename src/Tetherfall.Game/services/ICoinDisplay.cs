namespace Tetherfall.Services;

/// <summary>Something on screen that shows the coins owned and is refreshed whenever they change.</summary>
public interface ICoinDisplay
{
    void UpdateMoney();
}
