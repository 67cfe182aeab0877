/*
 * Adds an indexed address to the stored cloud files, so that the files of one address can be found
 * without scanning the table, and removes both in Down.
 */
using Microsoft.EntityFrameworkCore.Migrations;

#nullable disable

namespace Pyrrix.Server.Data.Migrations
{
    /// <inheritdoc />
    public partial class ShareTheCloudByAddress : Migration
    {
        /// <inheritdoc />
        protected override void Up(MigrationBuilder migrationBuilder)
        {
            // The column allows no nulls, so rows that already exist need the default value.
            migrationBuilder.AddColumn<string>(
                name: "Address",
                table: "CloudFiles",
                type: "TEXT",
                nullable: false,
                defaultValue: "");

            migrationBuilder.CreateIndex(
                name: "IX_CloudFiles_Address",
                table: "CloudFiles",
                column: "Address");
        }

        /// <inheritdoc />
        protected override void Down(MigrationBuilder migrationBuilder)
        {
            // The index goes first, because it refers to the column dropped next.
            migrationBuilder.DropIndex(
                name: "IX_CloudFiles_Address",
                table: "CloudFiles");

            migrationBuilder.DropColumn(
                name: "Address",
                table: "CloudFiles");
        }
    }
}
