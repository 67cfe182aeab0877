using Microsoft.EntityFrameworkCore;
using Microsoft.EntityFrameworkCore.Design;

namespace Pyrrix.Server.Data;

/// <summary>Lets "dotnet ef migrations add" see the tables.</summary>
internal sealed class DesignTimeContextFactory : IDesignTimeDbContextFactory<ServerContext>
{
    public ServerContext CreateDbContext(string[] args) => new(new DbContextOptionsBuilder<ServerContext>().UseSqlite().Options);
}
